using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// A plain level marker: a tick on a passed level, the number on reached ones, a lock on the rest. It follows the
/// progress on every <see cref="EventID.UpdateData"/>; tapping it only answers with the click.
/// </summary>
public sealed class SellectLevelClick : Behaviour
{
    public int level;
    public Entity checkComplete = null!;
    public Entity lockObj = null!;
    public Label levelText = null!;
    public bool isLock;
    public Button? sellectButton;

    [NotCopied] private Action<Component?, object?>? dataChanged;

    protected override void Awake()
    {
        Init();
        AddEventButton();
    }

    protected override void OnEnable()
    {
        Init();
        dataChanged ??= (_, _) => Init();
        this.RegisterListener(EventID.UpdateData, dataChanged);
    }

    public void Init()
    {
        levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        int current = Gamedata.I is { Data: not null } data ? data.CurrentLevel : 1;
        isLock = current < level;
        lockObj.SetActive(isLock);
        checkComplete.SetActive(!isLock && level != current);
        levelText.Entity.SetActive(!isLock);
    }

    /// <summary>Wires the tap only when the marker was open at that moment.</summary>
    public void AddEventButton()
    {
        if (!isLock && sellectButton is not null) sellectButton.OnClick.AddListener(SellectClick);
    }

    public void SellectClick()
    {
        AudioManager.Instance.PlaySound(Constants.AUDIO.BUTTON);
        VibrationManager.VibrateSelection();
    }
}

using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A talking character's area in a level: when a body enters, its speech bubble opens and shows the lines of
/// <see cref="talkString"/> one per tap. After the last line the bubble closes, and the lines do not start
/// over: entering again only opens and at once closes the bubble. Levels place it as the template
/// "NPCManager"; a map sets <c>talkString[0]</c>, <c>talkString[1]</c> … and <c>BoxCollider.Size</c>.
/// </summary>
public sealed class NPCManager : Behaviour
{
    public const string TemplateName = "NPCManager";

    public Entity npcPopup = null!;
    public string[] talkString = [];
    /// <summary>The next line to say.</summary>
    public int idTalk;

    protected override void OnTriggerEnter(Collider other)
    {
        if (npcPopup is { IsDestroyed: false }) npcPopup.SetActive(true);
    }

    /// <summary>The next line, or null (and the bubble closed) when every line has been said.</summary>
    public string? GetTalkValue()
    {
        if (idTalk >= 0 && idTalk < talkString.Length) return talkString[idTalk++];
        if (npcPopup is { IsDestroyed: false }) npcPopup.SetActive(false);
        return null;
    }
}

namespace EmberIsles.Engine;

/// <summary>
/// Plays <see cref="FrameClip"/>s on the <see cref="SpriteRenderer"/> of its entity (or only keeps time when
/// there is none). Transitions switch clips when a boolean parameter has a value, or when a clip that does not
/// loop ends. A transition from a given clip fires whenever its parameter holds; one from any clip fires only
/// when <see cref="SetBool"/> changes its parameter to the value, so it cannot fire again and again. <see cref="ClipEnded"/> is raised each time a clip that does not loop reaches its end. The first
/// clip added is the default one, played again each time the animator is enabled.
/// </summary>
public sealed class FrameAnimator : Behaviour
{
    [Copied] private readonly List<FrameClip> clips = new();
    [Copied] private readonly List<Transition> transitions = new();
    [Copied] private readonly List<string> parameterNames = new();
    [Copied] private readonly List<bool> parameterValues = new();
    [NotCopied] private float time;
    [NotCopied] private bool endReported;

    private readonly record struct Transition(string? From, string To, string? Parameter, bool Value);

    public SpriteRenderer? Target { get; set; }
    public FrameClip? Current { get; private set; }
    /// <summary>Playback speed factor.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>Runs on real time, going on while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }
    public bool ResetOnEnable { get; set; } = true;

    /// <summary>Raised with the clip's name when a clip that does not loop ends.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>Seconds into the current pass of the current clip.</summary>
    public float ClipTime => time;

    /// <summary>Progress through the current pass, 0..1.</summary>
    public float NormalizedTime => Current is null || Current.Length <= 0f ? 1f : Math.Clamp(time / Current.Length, 0f, 1f);

    public bool IsPlaying(string clip) => Current?.Name == clip;

    public Sprite? CurrentSprite
    {
        get
        {
            FrameClip? clip = Current;
            if (clip is null || clip.Frames.Count == 0) return null;
            int frame = (int)(time * clip.FrameRate);
            return clip.Frames[Math.Clamp(frame, 0, clip.Frames.Count - 1)];
        }
    }

    public void AddClip(FrameClip clip)
    {
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Name == clip.Name)
            {
                clips[i] = clip;
                return;
            }
        clips.Add(clip);
    }

    /// <summary>
    /// From <paramref name="from"/> (null: from any clip) to <paramref name="to"/> when the parameter equals
    /// <paramref name="value"/>; with no parameter, when <paramref name="from"/> ends.
    /// </summary>
    public void AddTransition(string? from, string to, string? parameter, bool value = true)
    {
        transitions.Add(new Transition(from, to, parameter, value));
        if (parameter is not null && IndexOfParameter(parameter) < 0)
        {
            parameterNames.Add(parameter);
            parameterValues.Add(false);
        }
    }

    public void SetBool(string parameter, bool value)
    {
        int i = IndexOfParameter(parameter);
        bool changed = i < 0 ? value : parameterValues[i] != value;
        if (i < 0)
        {
            parameterNames.Add(parameter);
            parameterValues.Add(value);
        }
        else parameterValues[i] = value;
        if (IsActiveAndEnabled) FollowTransitions(ended: false, changed ? parameter : null);
    }

    public bool GetBool(string parameter)
    {
        int i = IndexOfParameter(parameter);
        return i >= 0 && parameterValues[i];
    }

    /// <summary>Starts <paramref name="clip"/> from its first frame.</summary>
    public void Play(string clip)
    {
        FrameClip? found = Find(clip);
        if (found is null)
        {
            Log.Warning($"Frame animator '{Name}' has no clip '{clip}'.");
            return;
        }
        Current = found;
        time = 0f;
        endReported = false;
        ShowFrame();
    }

    protected override void Awake() => Target ??= GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        if ((ResetOnEnable || Current is null) && clips.Count > 0) Play(clips[0].Name);
        FollowTransitions(ended: false, changedParameter: null);
    }

    protected internal override void Update()
    {
        if (Current is null && clips.Count > 0) Play(clips[0].Name); // clips added after the enable
        FrameClip? clip = Current;
        if (clip is null) return;
        time += (UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime) * Speed;
        bool ended = false;
        if (time >= clip.Length)
        {
            if (clip.Loop && clip.Length > 0f) time %= clip.Length;
            else
            {
                time = clip.Length;
                if (!endReported)
                {
                    endReported = true;
                    ended = true;
                    ClipEnded?.Invoke(clip.Name);
                }
            }
        }
        if (Current == clip) FollowTransitions(ended, changedParameter: null);
        ShowFrame();
    }

    private void FollowTransitions(bool ended, string? changedParameter)
    {
        string? current = Current?.Name;
        for (int i = 0; i < transitions.Count; i++)
        {
            Transition t = transitions[i];
            if (t.To == current) continue;
            if (t.From is not null && t.From != current) continue;
            bool fires = t.Parameter is null
                ? ended && t.From is not null
                : GetBool(t.Parameter) == t.Value && (t.From is not null || t.Parameter == changedParameter);
            if (!fires) continue;
            Play(t.To);
            return;
        }
    }

    private void ShowFrame()
    {
        Sprite? sprite = CurrentSprite;
        if (sprite is not null && Target is not null && Target.IsAlive) Target.Sprite = sprite;
    }

    private FrameClip? Find(string name)
    {
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Name == name) return clips[i];
        return null;
    }

    private int IndexOfParameter(string name)
    {
        for (int i = 0; i < parameterNames.Count; i++)
            if (parameterNames[i] == name) return i;
        return -1;
    }
}

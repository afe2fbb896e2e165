using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Draws and plays a skeleton on its entity. Set <see cref="Data"/> and <see cref="Sprites"/> (and optionally
/// <see cref="SkinName"/>, <see cref="AnimationName"/>, <see cref="FlipX"/>) before the entity becomes active, or
/// call <see cref="Initialize"/>. Each update advances the tracks by the scaled frame time (unscaled with
/// <see cref="UseUnscaledTime"/>) times <see cref="TimeScale"/>, delivers callbacks, poses the bones; the quads
/// follow the entity's transform after late update. <see cref="Renderer.Color"/> tints the whole skeleton.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    public SkeletonData? Data;
    /// <summary>Skin applied at initialisation and kept across re-initialisations; null is the default skin.</summary>
    public string? SkinName;
    /// <summary>Animation started on track 0 at initialisation, if any.</summary>
    public string? AnimationName;
    public bool Loop = true;
    /// <summary>Speed of this skeleton's animations (the state and each track entry have their own too).</summary>
    public float TimeScale = 1f;
    public bool UseUnscaledTime;
    public SpriteLookup? Sprites;

    private bool flipX;
    [NotCopied] private Skeleton? skeleton;
    [NotCopied] private SkeletonAnimationState? state;
    [NotCopied] private Affine2[] boneTransforms = Array.Empty<Affine2>();
    [NotCopied] private readonly SkeletonQuads quads = new();
    [NotCopied] private Matrix quadsBuiltFor;
    [NotCopied] private Color quadsBuiltColor;
    [NotCopied] private bool quadsDirty = true;
    [NotCopied] internal bool RagdollActive;
    [NotCopied] private bool warnedNoData;

    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Mirrors the drawing horizontally around the entity's position; the transform is left alone.</summary>
    public bool FlipX
    {
        get => flipX;
        set { if (flipX != value) { flipX = value; quadsDirty = true; } }
    }

    /// <summary>Sets the game's sprite resolver (names from the skins → art kit sprites).</summary>
    public Func<string, Sprite?> SpriteResolver { set => Sprites = new SpriteLookup(value); }

    public bool IsInitialized => skeleton is not null;

    /// <summary>The posed skeleton; throws when there is no <see cref="Data"/> (the play and skin methods only warn).</summary>
    public Skeleton Skeleton => EnsureInitialized().skeleton!;
    public SkeletonAnimationState State => EnsureInitialized().state!;

    /// <summary>
    /// Builds a fresh skeleton and animation state from <paramref name="data"/>, dropping the old pose and tracks;
    /// listeners on this component are kept.
    /// </summary>
    public void Initialize(SkeletonData data)
    {
        Data = data;
        skeleton = new Skeleton(data);
        state = new SkeletonAnimationState(skeleton);
        state.Complete += ForwardComplete;
        state.End += ForwardEnd;
        state.Event += ForwardEvent;
        boneTransforms = new Affine2[skeleton.Bones.Length];
        if (SkinName is not null && !skeleton.SetSkin(SkinName)) SkinName = null;
        if (!string.IsNullOrEmpty(AnimationName)) state.SetAnimation(0, AnimationName, Loop);
        LookUpSprites(skeleton.Skin);
        LookUpSprites(data.DefaultSkin);
        Refresh();
    }

    /// <summary>Resolves every sprite of the skin now, so an attachment first shown in play (a swing's trail) looks up nothing.</summary>
    private void LookUpSprites(SkeletonSkin? skin)
    {
        if (Sprites is null || skin is null) return;
        foreach (KeyValuePair<(int Slot, string Name), SkinAttachment> attachment in skin.Attachments) Sprites.Get(attachment.Value.SpriteName);
    }

    /// <summary>Plays the named animation from its start on the track; null (with a warning) if unknown or there is no data.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop) => Ready() ? state!.SetAnimation(track, name, loop) : null;

    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f) =>
        Ready() ? state!.AddAnimation(track, name, loop, delay) : null;

    /// <summary>Name of the animation on the track, or null.</summary>
    public string? CurrentAnimation(int track = 0) => skeleton is null ? null : state!.CurrentName(track);

    /// <summary>Uses the named skin; attachments it lacks come from the default skin. False (and a warning) if unknown.</summary>
    public bool SetSkin(string? name)
    {
        if (!Ready() || !skeleton!.SetSkin(name)) return false;
        SkinName = name;
        quadsDirty = true;
        return true;
    }

    public void SetToSetupPose()
    {
        if (!Ready()) return;
        skeleton!.SetToSetupPose();
        PoseWorld();
    }

    public void SetSlotsToSetupPose()
    {
        if (!Ready()) return;
        skeleton!.SetSlotsToSetupPose();
        quadsDirty = true;
    }

    /// <summary>Sets a slot's straight colour (animations with colour keys for it will override it).</summary>
    public bool SetSlotColor(string slotName, Color color)
    {
        Slot? slot = Ready() ? skeleton!.FindSlot(slotName) : null;
        if (slot is null) return false;
        slot.Color = color;
        quadsDirty = true;
        return true;
    }

    /// <summary>Applies the tracks and recomputes bones and quads now, without advancing time.</summary>
    public void Refresh()
    {
        if (!Ready()) return;
        if (!RagdollActive) state!.Apply();
        PoseWorld();
    }

    // ---- bones in the world ---------------------------------------------------------------------------------

    public Bone? FindBone(string name) => Ready() ? skeleton!.FindBone(name) : null;

    /// <summary>World position of the named bone's origin; the entity's position if there is no such bone.</summary>
    public Vector2 GetBoneWorldPosition(string boneName)
    {
        Bone? bone = FindBone(boneName);
        return bone is null ? Transform.Position : BoneToWorld(bone, Vector2.Zero);
    }

    /// <summary>A point in a bone's own frame (x along the bone) in world units, mirroring and ragdoll included.</summary>
    public Vector2 BoneToWorld(Bone bone, Vector2 local)
    {
        UpdateBoneTransformsIfMoved();
        return boneTransforms[bone.Data.Index].Apply(local);
    }

    /// <summary>World direction of the bone's x axis in degrees counter-clockwise.</summary>
    public float GetBoneWorldRotation(Bone bone)
    {
        UpdateBoneTransformsIfMoved();
        return boneTransforms[bone.Data.Index].Rotation;
    }

    /// <summary>Maps skeleton space (the bones' world transforms) to world space: the entity, then the mirror.</summary>
    public Affine2 SkeletonToWorld
    {
        get
        {
            Affine2 entity = Affine2.FromMatrix(Transform.WorldMatrix);
            return flipX ? Affine2.Multiply(entity, new Affine2(-1f, 0f, 0f, 1f, 0f, 0f)) : entity;
        }
    }

    internal Affine2[] BoneTransforms => boneTransforms;

    // ---- renderer -------------------------------------------------------------------------------------------

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            if (skeleton is null) return (Transform.Position, Transform.Position);
            RebuildQuadsIfNeeded();
            return (quads.Min, quads.Max);
        }
    }

    /// <summary>The quads as last built (for tests and tools).</summary>
    public SkeletonQuads Quads
    {
        get { if (skeleton is not null) RebuildQuadsIfNeeded(); return quads; }
    }

    public override void Draw(DrawList list)
    {
        if (skeleton is null) return;
        RebuildQuadsIfNeeded();
        quads.Draw(list, DrawSpace.World, SortingLayer, SortingOrder);
    }

    protected override void Awake() => Ready();

    // A copy made for a pool poses its skeleton behind the cover, not when it first wakes in play.
    internal override void OnPrepared()
    {
        if (skeleton is null && Data is not null) Initialize(Data);
    }

    protected internal override void Update()
    {
        if (skeleton is null || RagdollActive) return;
        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        state!.Update(dt * TimeScale);
        if (skeleton is null) return; // a callback may have re-initialised us; that already posed the new skeleton
        state!.Apply();
        skeleton.UpdateWorldTransforms();
        quadsDirty = true;
    }

    protected internal override void LateUpdate()
    {
        if (skeleton is not null) RebuildQuadsIfNeeded();
    }

    /// <summary>Initialises from <see cref="Data"/> if needed; false, with one warning, when there is none.</summary>
    private bool Ready()
    {
        if (skeleton is null && Data is not null) Initialize(Data);
        if (skeleton is not null) return true;
        if (!warnedNoData) Log.Warning($"SkeletonAnimation on '{Name}' has no skeleton data; it plays and draws nothing.");
        warnedNoData = true;
        return false;
    }

    private SkeletonAnimation EnsureInitialized() =>
        Ready() ? this : throw new InvalidOperationException($"SkeletonAnimation on '{Name}' has no skeleton data.");

    private void PoseWorld()
    {
        skeleton!.UpdateWorldTransforms();
        quadsDirty = true;
        RebuildQuadsIfNeeded();
    }

    private void UpdateBoneTransformsIfMoved()
    {
        EnsureInitialized();
        if (quadsDirty || Transform.WorldMatrix != quadsBuiltFor) RebuildQuadsIfNeeded();
    }

    private void RebuildQuadsIfNeeded()
    {
        Matrix world = Transform.WorldMatrix;
        if (!quadsDirty && world == quadsBuiltFor && Color == quadsBuiltColor) return;
        if (!RagdollActive)
        {
            Affine2 root = SkeletonToWorld;
            Bone[] bones = skeleton!.Bones;
            for (int i = 0; i < bones.Length; i++) boneTransforms[i] = Affine2.Multiply(root, bones[i].World);
        }
        quads.Build(skeleton!, boneTransforms, Sprites, Color);
        quadsBuiltFor = world;
        quadsBuiltColor = Color;
        quadsDirty = false;
    }

    /// <summary>Called when something outside changed what is drawn (tint, ragdoll pieces).</summary>
    internal void MarkQuadsDirty() => quadsDirty = true;

    private void ForwardComplete(TrackEntry entry) => Complete?.Invoke(entry);
    private void ForwardEnd(TrackEntry entry) => End?.Invoke(entry);
    private void ForwardEvent(TrackEntry entry, SkeletonEvent e) => Event?.Invoke(entry, e);
}

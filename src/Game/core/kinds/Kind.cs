using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>
/// Everything the game needs to know about one kind of thing a level can place (an enemy, a trap, a gadget, a
/// boss, a pickup): the templates a map names it by, the painters of its sprites, the skeleton files of its rigs,
/// and the sounds it plays. Each kind declares itself beside its own code; <see cref="Kinds"/> collects them.
/// <code>public static class SawKind
/// {
///     public static readonly Kind Declaration = new Kind(nameof(Saw))
///         .Template(nameof(Saw), SawBuilder.Build)
///         .Sprites(SawPainters.Register)
///         .Sound(new SoundRecipe(SoundNames.SawSpin, TrapSounds.SawSpin));
/// }</code>
/// </summary>
public sealed class Kind
{
    private readonly List<KindTemplate> templates = [];
    private readonly List<Action<PainterRegistry>> art = [];
    private readonly List<KindRig> rigs = [];
    private readonly List<SoundRecipe> sounds = [];

    public Kind(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>What logs and checks call the kind.</summary>
    public string Name { get; }
    public IReadOnlyList<KindTemplate> Templates => templates;
    public IReadOnlyList<Action<PainterRegistry>> SpritePainters => art;
    public IReadOnlyList<KindRig> Rigs => rigs;
    public IReadOnlyList<SoundRecipe> Sounds => sounds;

    /// <summary>A template a level map (or the game) instantiates by <paramref name="name"/>: by rule, the name of the class it places.</summary>
    public Kind Template(string name, Func<Runtime, Transform?, Entity> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        templates.Add(new KindTemplate(name, build));
        return this;
    }

    /// <summary>Painters the art kit bakes into its atlas for this kind.</summary>
    public Kind Sprites(Action<PainterRegistry> register)
    {
        art.Add(register);
        return this;
    }

    /// <summary>A skeleton written from a rig in code into <c>content/skeletons/<paramref name="fileName"/>.json</c>.</summary>
    public Kind Rig(string fileName, Func<string> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        rigs.Add(new KindRig(fileName, build));
        return this;
    }

    /// <summary>Sounds the bank synthesises for this kind.</summary>
    public Kind Sound(params SoundRecipe[] recipes)
    {
        sounds.AddRange(recipes);
        return this;
    }
}

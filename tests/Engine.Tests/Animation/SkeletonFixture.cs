/*
 * Supplies the skeleton tests with one small figure, as JSON and as a ready component, and with a
 * way to run time. Data parses the JSON, Create puts it on an entity with the sprite lookup, and
 * Run ticks the runtime in fixed steps. The tests' expected positions, angles and event lists are
 * derived from the numbers in the JSON, so an edit there can break several test classes at once.
 */
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Animation;

/// <summary>
/// A two-slot figure: a body box standing on the root and an arm bone sticking out to the right of it.
/// Every sprite is 1×1 world units with a centred pivot unless an attachment sizes it.
/// </summary>
internal static class SkeletonFixture
{
    /// <summary>
    /// The step given to Tick. At 60 steps a second, swing turns the arm by 1.5° a step.
    /// </summary>
    public const float Frame = 1f / 60f;

    /// <summary>
    /// In setup pose the body box spans x -0.5 to 0.5 and y 0 to 2, and the arm box x 0.5 to 1.5
    /// and y 0.9 to 1.1. Swing turns the arm 90° in 1 s, so its angle is 90 times the seconds. Walk
    /// and attack state a duration because their last event comes before their end.
    /// </summary>
    public const string Json = """
    {
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 1 },
        { "name": "arm", "parent": "body", "x": 0.5, "length": 1 }
      ],
      "slots": [
        { "name": "body", "bone": "body", "attachment": "body" },
        { "name": "arm", "bone": "arm", "attachment": "arm", "color": "ffffff" }
      ],
      "skins": {
        "default": {
          "body": { "body": { "sprite": "body", "width": 1, "height": 2 } },
          "arm": { "arm": { "sprite": "arm", "x": 0.5, "width": 1, "height": 0.2 } }
        },
        "gold": { "body": { "body": { "sprite": "gold_body", "width": 1, "height": 2 } } }
      },
      "events": { "step": { "int": 7 } },
      "animations": {
        "swing": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } } },
        "stepped": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0, "curve": "stepped" }, { "time": 1, "angle": 90 } ] } } },
        "eased": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0, "curve": [0.5, 0, 1, 1] }, { "time": 1, "angle": 90 } ] } } },
        "lift": { "bones": { "body": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 2, "y": 4 } ] } } },
        "walk": {
          "duration": 1,
          "events": [ { "time": 0, "name": "step" }, { "time": 0.5, "name": "step", "int": 2, "string": "left" } ]
        },
        "swap": { "drawOrder": [ { "time": 0.25, "order": [ "arm", "body" ] }, { "time": 0.75 } ] },
        "attack": { "duration": 0.5, "events": [ { "time": 0.3, "name": "hit", "float": 1.5 } ] },
        "flash": {
          "slots": {
            "body": { "color": [ { "time": 0, "color": "ffffffff" }, { "time": 1, "color": "ff000080" } ] },
            "arm": { "attachment": [ { "time": 0.5, "name": null } ] }
          }
        }
      }
    }
    """;

    /// <summary>
    /// Four pixels a side at 4 pixels per unit gives the 1×1 unit size. Sprites share this one
    /// texture.
    /// </summary>
    private static readonly Texture texture = new("fixture", 4, 4);

    /// <summary>
    /// Parses anew on each call, so a test gets its own data object.
    /// </summary>
    public static SkeletonData Data() => SkeletonLoader.Parse(Json, "fixture.json");

    /// <summary>Sprites by name; "missing" has none.</summary>
    public static Sprite? Sprite(string name) =>
        name == "missing" ? null : EmberIsles.Engine.Sprite.WholeTexture(name, texture, pixelsPerUnit: 4f);

    /// <summary>
    /// Sets position, data and resolver before adding the component, which poses the figure as it
    /// is added. With no animation given nothing plays, so a test can subscribe to events before it
    /// starts one.
    /// </summary>
    public static SkeletonAnimation Create(Runtime runtime, string? animation = null, bool loop = true, Vector2? position = null)
    {
        Entity entity = runtime.CreateEntity("figure");
        if (position is { } at) entity.Transform.Position = at;
        var figure = new SkeletonAnimation { Data = Data(), AnimationName = animation, Loop = loop, SpriteResolver = Sprite };
        entity.AddComponent(figure);
        return figure;
    }

    /// <summary>
    /// Rounds to whole frames, because a float division can land just under the wanted count and a
    /// cast alone would lose a tick. For example, 1.1 s gives 66 ticks; less than half a frame
    /// gives none.
    /// </summary>
    public static void Run(Runtime runtime, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) runtime.Tick(Frame);
    }
}

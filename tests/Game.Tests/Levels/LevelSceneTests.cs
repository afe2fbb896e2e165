using EmberIsles.Engine;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Levels;

public class LevelSceneTests : GameTestBase
{
    public LevelSceneTests() : base(shippedContent: true)
    {
        SharedArt.Use();
        LoadingServices.Start(Runtime);
        GamePlayPanel.Register(Runtime);
        Kinds.RegisterTemplates(Runtime);
        Runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_level_loads_and_the_hero_stands_on_ground_at_its_start(int level)
    {
        Runtime.Scenes.Load($"Level {level}");
        Assert.Empty(Logs.Errors);
        LevelScene info = Runtime.FindObjectOfType<LevelScene>()!;
        Tick(120);

        CharacterMovement2D hero = Player.Instance.characterMovement2D;
        Assert.True(hero.grounded);
        Assert.Equal(info.startPoint.X, hero.Transform.Position.X, 0.05f);
        // startPoint marks where the feet go, so the offset from the hero's origin to its feet is
        // added before comparing.
        Assert.Equal(info.startPoint.Y, hero.Transform.Position.Y + HeroBuilder.FeetY, 0.05f);
        Assert.True(info.hasDoor);
        Assert.InRange(info.groundMax.X - info.groundMin.X, 200f, 400f);
        Assert.Empty(Logs.Warnings);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_revive_cuts_the_view_to_the_hero_at_its_checkpoint()
    {
        Gamedata.I!.Life = 1;
        Runtime.Scenes.Load("Level 1");
        Tick(30);
        Player hero = Player.Instance;
        Vector2 start = hero.Transform.Position;
        // Moves the body 100 units right and 10 up without running there, so that the checkpoint
        // is far outside the view when the hero dies.
        hero.characterMovement2D.rig.Position = start + new Vector2(100f, 10f);
        Tick(120); // the camera has caught up far from the start
        hero.Death();
        // Only two frames are allowed beyond the death delay. A camera that eased back over 100
        // units would still be far away, so passing requires a cut.
        Tick((int)(Player.LevelDeathDelay / Frame) + 2);

        Assert.False(hero.IsDeath());
        Camera camera = Runtime.Rendering.MainCamera!;
        (Vector2 min, Vector2 max) = camera.ViewBounds(Runtime.Screen.Aspect);
        Vector2 at = hero.Transform.Position;
        Assert.True(at.X > min.X && at.X < max.X && at.Y > min.Y && at.Y < max.Y, $"the hero at {at} is outside the view {min}–{max}");
    }

    [Fact]
    public void The_camera_follows_the_hero_and_stays_over_the_level()
    {
        Runtime.Scenes.Load("Level 1");
        Tick(30);
        Camera camera = Runtime.Rendering.MainCamera!;
        LevelScene info = Runtime.FindObjectOfType<LevelScene>()!;
        (Vector2 min, _) = camera.ViewBounds(Runtime.Screen.Aspect);
        Assert.Equal(CameraFraming.BaseHalfHeight, camera.OrthographicSize);
        Assert.True(min.X >= info.groundMin.X - 0.01f); // the start is near the left end: the view stops at it

        Runtime.Input.SetKey(Key.D, true);
        Tick(120);

        float heroX = Player.Instance.Transform.Position.X;
        // The camera may trail or lead the hero by up to two units after 120 frames of running
        // right.
        Assert.InRange(camera.Transform.Position.X, heroX - 2f, heroX + 2f);
    }

    [Theory]
    [InlineData(1, 0)] // level 1 teaches ATTACK
    [InlineData(2, 1)] // level 2 teaches DASH
    public void Running_into_the_level_lesson_area_reveals_its_button_once(int level, int idButton)
    {
        Runtime.Scenes.Load($"Level {level}");
        Tick(30);
        ShowTutorial lesson = Runtime.FindObjectOfType<ShowTutorial>()!;
        Assert.Equal(idButton, lesson.idButton);
        Assert.False(lesson.isDone);

        // Starts three units left of the area and runs in, so the lesson is reached by movement.
        // isDone was checked as false before this, so the run is what sets it.
        Player.Instance.Transform.Position = lesson.Transform.Position + new Vector2(-3f, 0f);
        Runtime.Input.SetKey(Key.D, true);
        Tick(60);
        Assert.True(lesson.isDone);
    }
}

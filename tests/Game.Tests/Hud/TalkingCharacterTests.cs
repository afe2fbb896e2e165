/*
 * Sends a physics body past a talking character and taps through its two lines, checking that the
 * bubble opens, advances and then stays shut. The character and its lines are set up inside the
 * OpenHud callback, and the test keeps the reference for later. After that the body moves by
 * velocity alone, and ticking the runtime lets the character react to it.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Hud;

public class TalkingCharacterTests : HudFixture
{
    [Fact]
    public void Each_tap_shows_the_next_line_and_after_the_last_the_bubble_closes_for_good()
    {
        NPCManager npc = null!;
        OpenHud(addToScene: scene =>
        {
            npc = NPCPopup.Build(scene.Runtime, null).GetComponent<NPCManager>()!;
            npc.talkString = ["Hello there!", "JUMP"];
        });
        NPCPopup bubble = npc.npcPopup.GetComponent<NPCPopup>()!;
        // No floor is built here, so gravity would pull the walker off its straight path.
        Runtime.Physics.Gravity = Vector2.Zero;
        Entity walker = Runtime.CreateEntity("Walker");
        walker.Transform.Position = new Vector2(-6f, 0f);
        Rigidbody body = walker.AddComponent<Rigidbody>();
        walker.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 1.6f);

        // From x = -6, 0.8 s at 6 units a second ends near x = -1.2.
        body.Velocity = new Vector2(6f, 0f);
        TickSeconds(0.8f);
        Assert.True(npc.npcPopup.ActiveSelf);
        Assert.Equal("Hello there!", bubble.talkText.Text);

        bubble.tabButton.OnClick.Invoke();
        Assert.Equal("JUMP", bubble.talkText.Text); // a line naming a text of the table shows it translated (here English)
        bubble.tabButton.OnClick.Invoke();
        Assert.False(npc.npcPopup.ActiveSelf);
        Assert.Equal("", bubble.talkText.Text);

        // Back through the area: the bubble opens and closes at once, saying nothing again.
        body.Velocity = new Vector2(-6f, 0f);
        TickSeconds(1f);
        body.Velocity = new Vector2(6f, 0f);
        TickSeconds(2f);
        Assert.True(walker.Transform.Position.X > 2f);
        Assert.False(npc.npcPopup.ActiveSelf);
        // The index rests at the line count, so the second visit has nothing left to say.
        Assert.Equal(2, npc.idTalk);
        Assert.Empty(Logs.Errors);
    }
}

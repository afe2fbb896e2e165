/*
 * Checks how a skin pickup picks the skin it offers and what taking it does. Start fills the save
 * and catalogue fields, and Pickup then builds a switched-off pickup whose candidates are looked
 * up in that catalogue, so the catalogue has to be loaded first. The choice rules are tested by
 * calling ChooseSkin on the inactive pickup, while the other tests switch the entity on and tick,
 * so that the component starts by itself.
 */
using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.PlayerLook;

public class TrySkinInGameTests : PlayerLookTestBase
{
    private Gamedata save = null!;
    private SkinManager catalogue = null!;

    private void Start(params int[] unlocked)
    {
        save = StartSave();
        foreach (int id in unlocked) save.SetSkinUnlock(id);
        catalogue = Catalogue();
    }

    /// <summary>
    /// The entity is switched off before the component is added, so the pickup cannot start while
    /// its candidates are still unset.
    /// </summary>
    private TrySkinInGame Pickup(bool firstTry, params int[] candidates)
    {
        Entity entity = Runtime.CreateEntity("TrySkin");
        entity.SetActive(false);
        var pickup = entity.AddComponent<TrySkinInGame>();
        pickup.fistTry = firstTry;
        pickup.skinDefaultDataSO = candidates.Select(id => catalogue.Find(id)!).ToArray();
        return pickup;
    }

    private int[] AllExcept(params int[] ids) => catalogue.SkinDataSO.Select(s => s.id).Where(id => !ids.Contains(id)).ToArray();

    [Theory]
    // The first candidate with fistTry, even when that one is owned, as long as some candidate is not.
    [InlineData(true, new[] { 5, 6 }, new[] { 5 }, new[] { 5 })]
    // Otherwise a locked candidate; owned ones and skin 11 are never drawn.
    [InlineData(false, new[] { 5, 6, 11 }, new[] { 5 }, new[] { 6 })]
    // Only skin 11 is locked: nothing qualifies, the empty definition (id 0) is offered.
    [InlineData(false, new[] { 5, 11 }, new[] { 5 }, new[] { 0 })]
    // Every candidate owned: the whole catalogue is drawn from, less rescue skins, owned ones and 11.
    [InlineData(false, new[] { 5, 6 }, new[] { 5, 6 }, new[] { 0, 1, 2, 3, 4, 12, 13 })]
    [InlineData(false, new int[0], new int[0], new[] { 0, 1, 2, 3, 4, 5, 6, 12, 13 })]
    public void The_offered_skin_follows_the_choice_rules(bool firstTry, int[] candidates, int[] unlocked, int[] possible)
    {
        Start(unlocked);
        GameManager home = Runtime.CreateEntity("Services").AddComponent<GameManager>();
        var offeredToHome = new List<SkinDataSO>();
        var seen = new HashSet<int>();
        // The draw depends on the seed, so 40 of them are tried. Subset then asks that no id
        // outside the list turned up, not that each listed id did.
        for (int seed = 0; seed < 40; seed++)
        {
            Runtime.Reseed(seed);
            TrySkinInGame pickup = Pickup(firstTry, candidates);
            Assert.True(pickup.ChooseSkin());
            seen.Add(pickup.idSkin);
            if (home.SkinGetData is { } offered) offeredToHome.Add(offered);
            // Cleared between seeds, or an offer left from one round would be counted again in the
            // next.
            home.SkinGetData = null;
        }
        Assert.Subset(possible.ToHashSet(), seen);
        Assert.DoesNotContain(TrySkinInGame.NeverOffered, seen);
        // Candidates 5 and 11 with only 5 owned still count as a candidate offer, so home hears of
        // it 40 times even though the offer is the empty definition. With 5 and 6 both owned the
        // draw falls back to the catalogue and home hears nothing.
        bool fromCandidates = candidates.Length > 0 && !candidates.All(unlocked.Contains);
        Assert.Equal(fromCandidates ? 40 : 0, offeredToHome.Count);
    }

    [Fact]
    public void With_every_skin_but_11_owned_the_pickup_hides_itself()
    {
        save = StartSave();
        catalogue = Catalogue();
        // Start cannot do this job: AllExcept reads the catalogue, which Start loads only after it
        // has been given its ids.
        foreach (int id in AllExcept(TrySkinInGame.NeverOffered)) save.SetSkinUnlock(id);
        TrySkinInGame pickup = Pickup(false);
        pickup.Entity.SetActive(true);
        Tick();
        Assert.False(pickup.Entity.ActiveSelf);
    }

    [Fact]
    public void Touching_it_lends_the_skin_and_the_hero_wears_it_at_once()
    {
        Start();
        TrackingManager tracking = Runtime.CreateEntity("Services").AddComponent<TrackingManager>();
        AnimationController hero = Hero();
        hero.SetSkin();
        TrySkinInGame pickup = Pickup(true, 8);
        pickup.skeleton = Figure("Display", "hero", pickup.Transform);
        pickup.Entity.SetActive(true);
        Tick();
        Assert.Equal((8, "cat"), (tracking.skin_id, pickup.skeleton.Skeleton.Skin?.Name));

        pickup.Take();

        Assert.Equal(8, save.TrySkin);
        Assert.Equal("cat", hero.heroSkeleton!.Skeleton.Skin?.Name);
        Assert.Equal(1, tracking.skin_try);
        Assert.False(pickup.Entity.ActiveSelf);
    }
}

/*
 * Tests the decal pool in a small scene with one manager and one template named Hole. The
 * constructor registers the template and runs 40 frames, which fills the pool up to its last free
 * place before a test puts down a mark. Tests then go through the static DecalManager calls and
 * read the results from the template's own list or from the scene.
 */
namespace Valdrake.Tests.Game.Core;

public sealed class DecalTests : IDisposable
{
    private readonly TestScene test = new();
    private readonly DecalStorage holes = new() { refName = "Hole", templateObject = new("Hole", () => new("Hole")) };

    public DecalTests()
    {
        test.Add(new DecalManager()).decalTemplates.Add(holes);
        test.RunFrames(40);
    }

    [Fact]
    public void The_ring_grows_to_its_size_and_then_reuses_the_oldest_mark()
    {
        Assert.Equal(31, holes.spawnedDecals.Count);

        for (int i = 1; i <= 40; i++)
            DecalManager.CreateDecal("Hole", new Vector3(i, 0f, 0f), Quaternion.Identity);

        // The ring holds 32, so 40 marks overwrite the first eight and X values 9 to 40 remain.
        Assert.Equal(
            Enumerable.Range(9, 32), holes.spawnedDecals.Select(hole => (int)hole.Transform.Position.X).Order());
    }

    [Fact]
    public void A_decal_keeps_its_size_on_a_scaled_object_and_outlives_it()
    {
        SceneObject wall = test.Scene.Add(new SceneObject("Wall"));
        wall.Transform.LocalScale = new Vector3(4f);
        DecalManager.CreateDecal("Hole", Vector3.One, Quaternion.Identity, wall.Transform);
        SceneObject hole = Assert.Single(wall.Children);
        // The wall is scaled by 4, so the hole needs a quarter of that locally to come out at 1.
        Near.Equal(Vector3.One, hole.Transform.Scale);

        DestroyWrapper.DestroyObj(wall);
        test.RunFrames();

        // The hole was a child of the wall, yet it must be switched off and not destroyed, or the
        // pool would lose it.
        Assert.Equal((true, false, false), (wall.IsDestroyed, hole.IsDestroyed, hole.IsActive));
    }

    [Fact]
    public void An_unknown_name_is_an_error()
    {
        DecalManager.CleanupDecal("Scorch");

        Assert.Equal(1, test.Errors.Take("Attempted to cleanup unknown decal 'Scorch'!"));
    }

    public void Dispose() => test.Dispose();
}

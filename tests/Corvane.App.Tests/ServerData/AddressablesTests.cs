/*
 * Exercises two promises about loaded assets: concurrent requests for one short code end with the
 * same picture, even after an earlier failure for that code, and a spawned object keeps its
 * template loaded for as long as it lives.
 */
namespace Corvane.App.Tests.ServerData;

public sealed class AddressablesTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AShortCodesPictureIsSharedAndAFailedLoadIsTriedAgain()
    {
        var missing = GlobalAddressablesManager.GetImageByShortCode("LATE001");
        _world.RunUntil(() => missing.IsCompleted);
        Assert.IsType<KeyNotFoundException>(missing.Exception?.InnerException);

        // The source arrives only after the first load has failed. Were the faulted task kept for
        // the code, both loads below would throw and the list would never reach two pictures.
        Assets.AddSource(nameof(AddressablesTests), key => key == "LATE001" ? Picture.Paint(1, 1, _ => { }) : null);
        List<Picture> pictures = [];
        Load().Forget();
        Load().Forget();
        _world.RunUntil(() => pictures.Count == 2);

        Assert.Same(pictures[0], pictures[1]);

        async Task Load() => pictures.Add(await GlobalAddressablesManager.GetImageByShortCode("LATE001"));
    }

    [Fact]
    public void ASpawnedObjectHoldsItsTemplateUntilItIsDestroyed()
    {
        Assets.AddSource(nameof(AddressablesTests), key => key == "Crate" ? new Template(() => new SceneObject("Crate")) : null);
        _world.Add(new AddressablePrefabSpawner { assetReferences = ["Crate"] });
        var spawned = Assert.Single(Scenes.FindAll<AddressableObject>());
        var template = spawned.asyncOperationHandle.Asset;
        // The source builds a new Template on each call, so getting the same instance shows that
        // the template is still held.
        Assert.Same(template, Assets.Load<Template>("Crate"));

        spawned.Object.Destroy();
        _world.Step();

        Assert.NotSame(template, Assets.Load<Template>("Crate"));
    }
}

/*
 * Checks the picture cache that keeps profile, team and season pictures on disk along with a JSON
 * manifest. A typical test adds pictures, calls `NewRun` to simulate a restart, and then looks at
 * what the new controller loads from the files. Files and the world's clock carry over a restart,
 * while the controller's memory does not. That is how stored size, expiry and damaged data are
 * observed.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Core;

public sealed class ImageCacheTests : CoreTest
{
    private const string Manifest = "LocalFileCachingFileManifest.json";

    public ImageCacheTests() => NewRun();

    private static LocalFileCachingSystemController Cache => LocalFileCachingSystemController.Required;

    /// <summary>
    /// Halves are rounded to the even number: 5 gives 2, 7 gives 4 and 3 gives 2. A picture only 2
    /// wide is stored at its full size.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 2, 4)]
    [InlineData(3, 3, 2, 2)]
    [InlineData(2, 9, 2, 9)]
    public void A_picture_comes_back_at_half_size_after_a_restart(int width, int height, int storedWidth, int storedHeight)
    {
        Cache.AddProfileImageToCache("ava", Blank(width, height));
        // A second picture for the same user is ignored: the first one's width is still returned,
        // and the manifest has a single entry.
        Cache.AddProfileImageToCache("ava", Blank(40, 40));
        Assert.Equal(width, Cache.GetProfileImageFromCache("ava")?.Width);

        NewRun();

        Picture? stored = Cache.GetProfileImageFromCache("ava");
        Assert.Equal((storedWidth, storedHeight), (stored?.Width, stored?.Height));
        // The property names and their order are the stored format, which manifests already on
        // disk rely on.
        Assert.Equal(
            ["userId", "filePathName", "fileExpirationTime"], ((JObject)Assert.Single(Entries("profileImages"))).Properties().Select(p => p.Name));
    }

    [Fact]
    public void Each_kind_expires_after_its_own_lifetime()
    {
        Cache.AddTeamImageToCache("wolves", Blank());
        Cache.AddSeasonBossImageToCache("3", Blank());
        World.Clock.Advance(TimeSpan.FromHours(72));
        NewRun();
        // A team picture is still valid at exactly 72 hours and gone one second later, when its
        // file is deleted too. The boss picture lives longer.
        Assert.NotNull(Cache.GetTeamImageFromCache("wolves"));

        World.Clock.Advance(TimeSpan.FromSeconds(1));
        NewRun();

        Assert.Null(Cache.GetTeamImageFromCache("wolves"));
        Assert.False(Platform.Files.Exists("TeamImage_wolves.png"));
        Assert.NotNull(Cache.GetSeasonBossBannerImageFromCache("3"));
        // The boss picture is stored under the same season id, but must not be returned as the
        // season's banner.
        Assert.Null(Cache.GetSeasonBannerImageFromCache("3"));
    }

    [Fact]
    public void A_seasons_boss_picture_and_boss_banner_are_kept_apart_across_a_restart()
    {
        Cache.AddSeasonBossImageToCache("19", Blank(4, 4));
        Cache.AddSeasonBossWideBannerToCache("19", Blank(20, 8));

        NewRun();

        // The different widths tell the two apart: 4 is halved to 2 and 20 to 10, so a mix-up
        // under the shared season id would show.
        Assert.Equal(2, Cache.GetSeasonBossBannerImageFromCache("19")?.Width);
        Assert.Equal(10, Cache.GetSeasonBossWideBannerFromCache("19")?.Width);
        Assert.Null(Cache.GetSeasonBossWideBannerFromCache("18"));
    }

    [Fact]
    public void A_truncated_picture_is_dropped_with_its_file()
    {
        Cache.AddTeamImageToCache("wolves", Blank());
        // The signature and header chunk of a PNG take 33 bytes, so 45 bytes leave a valid
        // beginning with its pixel data cut off. Checking the header alone would not notice.
        Platform.Files.WriteBytes("TeamImage_wolves.png", Blank().EncodePng()[..45]);

        NewRun();

        Assert.Null(Cache.GetTeamImageFromCache("wolves"));
        Assert.False(Platform.Files.Exists("TeamImage_wolves.png"));
        Assert.Empty(Entries("teamImages"));
    }

    /// <summary>
    /// The cases are JSON that breaks off, nulls in place of lists, entries and ids, and an expired
    /// entry pointing at a file the cache does not own. Cleaning up that last entry must not delete
    /// the file.
    /// </summary>
    [Theory]
    [InlineData("""{"teamImages": [{"teamId": "wol""")]
    [InlineData("""{"teamImages": null, "profileImages": [null, {"userId": null}]}""")]
    [InlineData("""{"teamImages": [{"teamId": "wolves", "filePathName": "precious.txt", "fileExpirationTime": 0}]}""")]
    public void A_damaged_manifest_does_no_harm(string manifest)
    {
        Platform.Files.WriteText("precious.txt", "keep");
        Platform.Files.WriteText(Manifest, manifest);
        NewRun();

        // Adding a picture shows that the cache still works after the bad manifest and that no old
        // entry remains beside the new one.
        Cache.AddTeamImageToCache("wolves", Blank());

        Assert.Single(Entries("teamImages"));
        Assert.True(Platform.Files.Exists("precious.txt"));
    }

    [Fact]
    public void An_id_cannot_choose_the_folder()
    {
        const string Id = "/../../evil";
        Cache.AddProfileImageToCache(Id, Blank());
        NewRun();

        string file = Assert.Single(Directory.GetFiles(World.Folder, "*.png", SearchOption.AllDirectories));
        // The id contains path separators and parent steps, yet the file must lie directly in the
        // files folder, and the same id must still find it after a restart.
        Assert.Equal(Platform.Files.Folder, Path.GetDirectoryName(file));
        Assert.NotNull(Cache.GetProfileImageFromCache(Id));
    }

    [Fact]
    public void One_cache_serves_every_load_of_the_scene()
    {
        // Removes the controller added by the constructor, so that the one found below comes from
        // the scene.
        World.Restart();
        Scenes.Register("Main", () => [CoreServices.Build()]);
        Scenes.Load("Main");
        World.Step();
        LocalFileCachingSystemController first = Cache;

        Scenes.Load("Main");
        // The second load builds another set of services; after two frames only the first cache
        // may be left.
        World.Step(2);

        Assert.Same(first, Assert.Single(Scenes.FindAll<LocalFileCachingSystemController>()));
    }

    private static Picture Blank(int width = 8, int height = 8) => Picture.Paint(width, height, _ => { });

    /// <summary>
    /// A missing manifest or list counts as empty, so the assertions see zero entries instead of a
    /// null.
    /// </summary>
    private static JToken Entries(string list) => JObject.Parse(Platform.Files.ReadText(Manifest) ?? "{}")[list] ?? new JArray();

    private void NewRun()
    {
        World.Restart();
        World.Add(new LocalFileCachingSystemController());
    }
}

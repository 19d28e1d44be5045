/*
 * Starts the client from asset bundles built on the spot, with one language file laid over the
 * content folder, and shows by that file's text that the bundles were read.
 */
using poke;

namespace Baithak.Client.Tests.Journeys;

public sealed class BundledStartTests
{
    [Fact]
    public void The_client_starts_from_bundles_and_shows_their_content()
    {
        var update = new MemorySource { ["client_res/lua_table/language_eng/news.lua"] = "return { NEWS = 'Only in the bundle' }" };
        using var game = new Game();
        game.Host.Settings = game.Host.Settings with { PublishType = (int)PublishType.MobileAssetBundle };
        var content = new Overlay(update, new FolderSource(ContentFolder.Find()));
        ContentPackager.Build(new FolderSource(ContentFolder.Find()), ResUtil.androidBundleExportPath, ResUtil.versionFileExportPath, 1);
        // The second build takes the overlaid content, so only these bundles hold the NEWS text;
        // the export above has the plain folder.
        ContentPackager.Build(content, ResUtil.bundleReadPath, ResUtil.localVersionFile, VersionUtil.BigVer);
        Prefs.SetString(ResUtil.unzipKeyNew, $"{VersionUtil.BigVer}_{VersionUtil.littleVer}");

        game.Launch();
        game.Until(() => Localization.GetStr("NEWS") == "Only in the bundle");
        game.Run(1);
        TipsMessage.Open(Localization.GetStr("NEWS"), 2);

        game.UntilText("Only in the bundle");
    }

    private sealed class Overlay(IAssetSource top, IAssetSource bottom) : IAssetSource
    {
        /// <summary>
        /// Union lists a path held by both sources once, and Read then lets the top source win.
        /// </summary>
        public IReadOnlyCollection<string> Files { get; } = [.. top.Files.Union(bottom.Files)];

        public byte[] Read(string file) => (top.Files.Contains(file) ? top : bottom).Read(file);
    }
}

/*
 * Pictures the templates under prefab/kit under their own file names, destroying one before
 * loading the next so that they never overlap.
 */
namespace Baithak.Gallery.Shots;

/// <summary>The kit's sample pages, which are not translated.</summary>
internal sealed class KitShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        if (Language != Language.English)
        {
            return;
        }

        foreach (var file in AssetStore.Current.List("prefab/kit"))
        {
            var page = AssetStore.Current.Load<Template>(file.Path)!.Instantiate(world.Canvas);
            Snap(file.Name);
            page.Destroy();
        }
    }
}

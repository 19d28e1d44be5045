namespace Baithak.Gallery.Shots;

/// <summary>The kit's sample pages.</summary>
internal sealed class KitShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        foreach (var file in AssetStore.Current.List("prefab/kit"))
        {
            var page = AssetStore.Current.Load<Template>(file.Path)!.Instantiate(world.Canvas);
            Snap(file.Name);
            page.Destroy();
        }
    }
}

using System.Collections;

namespace poke;

/// <summary>A stock of ready-made nodes, built one a frame and parked out of sight. It survives a logout.</summary>
public sealed class PrefabPreLoad : MonoSingleton<PrefabPreLoad>
{
    public const string CardPath = "Assets/client_res/prefab/ui/card.prefab";

    private static readonly Vector3 ParkingPlace = new(999);
    private static readonly (string Path, int Count)[] Stock = [(CardPath, 30)];

    private readonly Dictionary<string, List<Node>> mPreLoad = [];

    /// <summary>A node from the stock, still parked, or else a new one; null if there is no such template.</summary>
    public Node? GetPrefab(string path)
    {
        if (!mPreLoad.TryGetValue(path, out var ready) || ready is not [.., var last])
        {
            return AssetManager.Load<Template>(path)?.Instantiate();
        }

        ready.RemoveAt(ready.Count - 1);
        return last;
    }

    /// <summary>Parks a node. It is kept for reuse only if its template is one of the stock's.</summary>
    public void SavePrefab(Node node, string path)
    {
        mPreLoad.GetValueOrDefault(path)?.Add(node);
        AddGameobject2Cache(node);
    }

    public void AddGameobject2Cache(Node node)
    {
        node.SetParent(Node, keepWorldPose: false);
        node.LocalPosition = Vector3.Zero;
    }

    public override void ReleaseIns()
    {
    }

    protected override void OnAwake()
    {
        Node.Position = ParkingPlace;
        StartRoutine(BuildStock());
    }

    private IEnumerator BuildStock()
    {
        yield return null;
        foreach (var (path, count) in Stock)
        {
            mPreLoad.TryAdd(path, new List<Node>(count));
            var template = AssetManager.Load<Template>(path);
            for (var i = 0; template is not null && i < count; i++)
            {
                SavePrefab(template.Instantiate(), path);
                yield return null;
            }
        }
    }
}

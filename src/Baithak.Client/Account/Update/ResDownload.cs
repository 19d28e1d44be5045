using System.Collections;
using System.Security.Cryptography;

namespace poke;

/// <summary>
/// Fetches the files of a package that came without them. A pass fetches, in parallel, whatever is not yet recorded for this big version;
/// if any file fails, the start-up's box offers another pass.
/// </summary>
[HiddenFromScripts]
public sealed class ResDownload
{
    private Action? mDlAction_;
    private bool _isDone;

    /// <summary>The list that came with the program. Without one there are no bundles, and nothing to download.</summary>
    public static DlResInfo GetResInfo() =>
        AssetStore.Current.Load<TextAsset>("resinfo") is { } list ? VersionJson.Parse<DlResInfo>(list.Text) : new DlResInfo();

    /// <summary>The MD5 digest, in lower-case hexadecimal.</summary>
    public static string GetMD5(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(MD5.HashData(content));

    /// <param name="host">Runs the routines.</param>
    /// <param name="func">Is filled in, for the caller to poll.</param>
    public void BeginDownLoad(Component host, DlResInfo resources, DownLoadFunc func)
    {
        var package = $"{ResUtil.DependenceBundleName}/{VersionUtil.BigVer}_{VersionUtil.littleVer}/{App.Settings.PackageName}";
        var root = $"{App.Settings.ContentServer.TrimEnd('/')}/cdn_publish/{package}/";
        CustomDebug.Log(root);
        func.mIsDown = () => _isDone;
        mDlAction_ = () => host.StartRoutine(DownLoad(CalcDownLoadFiles(resources), root, func));
        mDlAction_();
    }

    /// <summary>One entry for each name. A later one replaces an earlier namesake.</summary>
    private static IEnumerable<DlResItem> CovertInfo(DlResInfo resources) =>
        resources.mReses.GroupBy(item => item.name, (_, namesakes) => namesakes.Last());

    private static List<DlResItem> CalcDownLoadFiles(DlResInfo resources)
    {
        var record = HasDownLoad.Read().mDlItems;
        return [.. CovertInfo(resources).Where(file => record.FindLast(done => done.name == file.name)?.version != VersionUtil.BigVer)];
    }

    private static bool IsPlainName(string name) => name.Trim('.').Length > 0 && name.AsSpan().IndexOfAny('/', '\\', ':') < 0;

    /// <returns>Why the file was not stored, or null.</returns>
    private static string? Store(DlResItem file, ContentFetch fetch)
    {
        if (fetch.Error is not null)
        {
            return fetch.Error;
        }

        if (GetMD5(fetch.Bytes) != file.md5)
        {
            return "md5 not equal!";
        }

        try
        {
            var folder = file.name == ResUtil.versionName_1 ? App.DataFolder : ResUtil.bundleReadPath;
            AtomicFile.WriteAllBytes($"{folder}/{file.name}", fetch.Bytes);
            freshDl(HasDownLoad.Read(), file);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return error.Message;
        }
    }

    private static void freshDl(HasDownLoad record, DlResItem file)
    {
        record.mDlItems.RemoveAll(done => done.name == file.name);
        record.mDlItems.Add(new HasDlItem { name = file.name, version = VersionUtil.BigVer });
        record.Write();
    }

    private void DownLoadCheck() => globalTipsNode.Instance?.ShowDownloadSplitResError(mDlAction_);

    private IEnumerator DownLoad(List<DlResItem> files, string root, DownLoadFunc func)
    {
        var total = files.Sum(file => file.size);
        CustomDebug.Log($"Begin Download Split Resources:{total}Byte......");
        var failures = 0;
        files.FindAll(file => !IsPlainName(file.name)).ForEach(file => Failed(file, "not a plain file name"));
        var fetches = files.Where(file => IsPlainName(file.name))
            .Select(file => (File: file, Fetch: ContentFetch.Remote($"{root}/{Uri.EscapeDataString(file.name)}")))
            .ToList();
        func.mProcess = () => ShareReceived(fetches, total);

        for (var running = fetches.ToList(); running.Count > 0;)
        {
            yield return null;

            // One file at a time, because each rewrites the record.
            while (running.FindIndex(static entry => entry.Fetch.IsDone) is >= 0 and var finished)
            {
                var (file, fetch) = running[finished];
                running.RemoveAt(finished);
                var storing = BackgroundLoad.Run(() => Store(file, fetch));
                yield return storing;
                if (storing.Outcome() is { } error)
                {
                    Failed(file, error);
                }
            }
        }

        if (failures == 0)
        {
            _isDone = true;
        }
        else
        {
            DownLoadCheck();
        }

        void Failed(DlResItem file, string reason)
        {
            CustomDebug.LogError($"{file.name}:{reason}");
            failures++;
        }
    }

    private static float ShareReceived(List<(DlResItem File, ContentFetch Fetch)> fetches, long total)
    {
        long received = 0;
        foreach (var (file, fetch) in fetches)
        {
            received += (long)(fetch.Progress * file.size);
        }

        return total > 0 ? MathF.Min(1, (float)received / total) : 0;
    }

    public sealed class DownLoadFunc
    {
        /// <summary>Whether every file has been fetched and verified.</summary>
        public Func<bool> mIsDown { get; set; } = () => false;

        /// <summary>The share of the latest pass's bytes that have arrived.</summary>
        public Func<float> mProcess { get; set; } = () => 0;
    }
}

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
    private const int Unread = -1;

    private static int bigVer_ = Unread;
    private static int littleVer_ = Unread;

    /// <summary>The download pass, which a retry runs again.</summary>
    private Action? mDlAction_;

    /// <summary>The package's big version, read once.</summary>
    public static int bigVer => bigVer_ == Unread ? bigVer_ = VersionUtil.BigVer : bigVer_;

    /// <summary>The package's little version, read once.</summary>
    public static int littleVer => littleVer_ == Unread ? littleVer_ = VersionUtil.littleVer : littleVer_;

    /// <summary>The record of the files that have been fetched and verified.</summary>
    public static string hasDownPath => HasDownLoad.FilePath;

    /// <summary>The record as it is on disk; an empty one, logged, if it is missing or cannot be read.</summary>
    public static HasDownLoad hasDl => HasDownLoad.Read();

    /// <summary>The record by file name. A later entry replaces an earlier namesake.</summary>
    public static Dictionary<string, HasDlItem> hasDlDic
    {
        get
        {
            var record = new Dictionary<string, HasDlItem>();
            foreach (var item in hasDl.mDlItems)
            {
                record[item.name] = item;
            }

            return record;
        }
    }

    /// <summary>The list that came with the program. Without one there are no bundles, and nothing to download.</summary>
    public static DlResInfo GetResInfo() =>
        AssetStore.Current.Load<TextAsset>("resinfo") is { } list ? VersionJson.Parse<DlResInfo>(list.Text) : new DlResInfo();

    /// <summary>The MD5 digest, in lower-case hexadecimal.</summary>
    public static string GetMD5(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(MD5.HashData(content));

    /// <summary>One entry for each name, in the order of the list. A later one replaces an earlier namesake.</summary>
    public static OrderedDictionary<string, DlResItem> CovertInfo(DlResInfo resources)
    {
        var files = new OrderedDictionary<string, DlResItem>();
        foreach (var item in resources.mReses)
        {
            files[item.name] = item;
        }

        return files;
    }

    /// <param name="host">Runs the routines.</param>
    /// <param name="func">Is filled in, for the caller to poll.</param>
    public void BeginDownLoad(Component host, DlResInfo resources, DownLoadFunc func)
    {
        var done = new ValueWarp<bool>(false);
        func.mIsDown = () => done.v;
        func.mProcess = () => 0;
        var package = $"{ResUtil.DependenceBundleName}/{bigVer}_{littleVer}/{App.Settings.PackageName}";
        var root = $"{App.Settings.ContentServer.TrimEnd('/')}/cdn_publish/{package}/";
        CustomDebug.Log(root);
        mDlAction_ = () => DownloadPass(host, resources, func, done, root);
        mDlAction_();
    }

    /// <summary>The files of one pass that are not yet recorded at this big version, and their size.</summary>
    /// <param name="complete">The pass's completion, which each file's routine calls when it has finished.</param>
    /// <param name="root">The address of the package's folder.</param>
    public static List<DownCorData> CalcDownLoadFiles(
        OrderedDictionary<string, DlResItem> files,
        Dictionary<string, HasDlItem> record,
        ValueWarp<Action<ContentFetch, DlResItem>?> complete,
        string root,
        out long totalSize)
    {
        var pass = new List<DownCorData>();
        totalSize = 0;
        foreach (var file in files.Values)
        {
            if (record.GetValueOrDefault(file.name)?.version == bigVer)
            {
                continue;
            }

            totalSize += file.size;
            var progress = new ValueWarp<Func<long>>(() => 0);
            var arg = new CorArg($"{root}/{Uri.EscapeDataString(file.name)}", progress);
            pass.Add(new DownCorData(DownLoad(file, complete, arg), progress));
        }

        return pass;
    }

    /// <summary>The share of the pass's bytes that have arrived.</summary>
    public static Func<float> CreateProcessFunc(long totalSize, List<DownCorData> files) => () =>
    {
        long received = 0;
        foreach (var file in files)
        {
            received += file.mProcess.v();
        }

        return totalSize > 0 ? MathF.Min(1, (float)received / totalSize) : 0;
    };

    /// <summary>
    /// What happens when one file of a pass has finished: it is verified and stored, or the failure is counted. Once the last file
    /// has finished, the pass is done, or <paramref name="onError"/> runs if any failed.
    /// </summary>
    public static Action<ContentFetch, DlResItem> CreateDownloadComplicationFunc(
        ValueWarp<bool> done,
        Action onError,
        ValueWarp<int> fileCount,
        ValueWarp<int> errorCount) => (fetch, file) =>
    {
        fileCount.v--;
        if (Store(file, fetch) is { } error)
        {
            CustomDebug.LogError($"{file.name}:{error}");
            errorCount.v++;
        }

        if (fileCount.v == 0)
        {
            if (errorCount.v > 0)
            {
                onError();
            }
            else
            {
                done.v = true;
            }
        }
    };

    /// <summary>One file's routine: fetches it, and hands it to the pass's completion if the pass still wants it.</summary>
    public static IEnumerator DownLoad(DlResItem file, ValueWarp<Action<ContentFetch, DlResItem>?> complete, CorArg arg)
    {
        using var fetch = IsPlainName(file.name) ? ContentFetch.Remote(arg.mPath) : ContentFetch.Refused("not a plain file name");
        arg.mProcess.v = () => (long)(fetch.Progress * file.size);
        while (!fetch.IsDone)
        {
            yield return null;
        }

        var received = (long)(fetch.Progress * file.size);
        arg.mProcess.v = () => received;
        complete.v?.Invoke(fetch, file);
    }

    /// <summary>Records a verified file at this big version, in place of any earlier entry of its name.</summary>
    public static void freshDl(HasDownLoad record, DlResItem file)
    {
        record.mDlItems.RemoveAll(done => done.name == file.name);
        record.mDlItems.Add(new HasDlItem { name = file.name, version = bigVer });
        record.Write();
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
            freshDl(hasDl, file);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return error.Message;
        }
    }

    private void DownloadPass(Component host, DlResInfo resources, DownLoadFunc func, ValueWarp<bool> done, string root)
    {
        var complete = new ValueWarp<Action<ContentFetch, DlResItem>?>(null);
        var files = CalcDownLoadFiles(CovertInfo(resources), hasDlDic, complete, root, out var totalSize);
        func.mProcess = CreateProcessFunc(totalSize, files);
        CustomDebug.Log($"Begin Download Split Resources:{totalSize}Byte......");

        // The results of a failed pass's files that are still on their way are ignored.
        complete.v = CreateDownloadComplicationFunc(done, OnError, new ValueWarp<int>(files.Count), new ValueWarp<int>(0));
        foreach (var file in files)
        {
            host.StartRoutine(file.mCor);
        }

        if (files.Count == 0)
        {
            done.v = true;
        }

        void OnError()
        {
            complete.v = null;
            DownLoadCheck();
        }
    }

    private void DownLoadCheck() => globalTipsNode.Instance?.ShowDownloadSplitResError(mDlAction_);

    public sealed class DownLoadFunc
    {
        /// <summary>Whether every file has been fetched and verified.</summary>
        public Func<bool> mIsDown { get; set; } = () => false;

        /// <summary>The share of the latest pass's bytes that have arrived.</summary>
        public Func<float> mProcess { get; set; } = () => 0;
    }

    /// <summary>One value that several closures and routines share.</summary>
    public sealed class ValueWarp<T>(T v)
    {
        public T v { get; set; } = v;
    }

    /// <summary>What one file's routine is given.</summary>
    /// <param name="mPath">The file's address.</param>
    /// <param name="mProcess">Holds the function that tells how many of the file's bytes have arrived.</param>
    public sealed record CorArg(string mPath, ValueWarp<Func<long>> mProcess);

    /// <summary>One file of a pass.</summary>
    /// <param name="mCor">The file's routine.</param>
    /// <param name="mProcess">The same holder as the routine's <see cref="CorArg.mProcess"/>.</param>
    public sealed record DownCorData(IEnumerator mCor, ValueWarp<Func<long>> mProcess);
}

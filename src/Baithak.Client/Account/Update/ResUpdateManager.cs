/*
 * Runs one chain of routines at start, from CheckFirstBegin to EndUpdate. An interrupted
 * installation is finished first; then either the package's content is placed, by copying or by
 * downloading, or the content server's version file is compared with the local one and the changed
 * bundles are fetched. Two preferences choose the branch: the package version last placed, and the
 * update flag. Steps report failure through the shared _hasFailed, which the routine that yielded
 * them must check before it goes on, as a failed step simply ends.
 */
using System.Collections;
using System.Text;

namespace poke;

/// <summary>
/// The first thing that a start does: it places the package's bundles if they are not in place, and fetches what has changed on the content
/// server if the lobby asked for that in an earlier run. A failure ends in the start-up's box. It survives logout.
/// </summary>
public sealed class ResUpdateManager : MonoSingleton<ResUpdateManager>
{
    private static readonly string[] PackagedBundles =
    [
        ResUtil.DependenceBundleName, ResUtil.configBundleName, ResUtil.resBundleName, ResUtil.sceneBundleName, ResUtil.delBundleName,
    ];

    /// <summary>Set by a step that has shown its box, so that no later step runs.</summary>
    private bool _hasFailed;

    /// <summary>
    /// For big version 3 and little version 12 this is "3_12". It is stored once the content is in
    /// place, so a change in either number makes the content due again.
    /// </summary>
    private static string currentZipVersion => $"{VersionUtil.BigVer}_{VersionUtil.littleVer}";

    private static bool IsNeedUnzip => Prefs.GetString(ResUtil.unzipKeyNew) != currentZipVersion;

    private static bool IsNeedUpdate => Prefs.GetInt(ResUtil.updateLaunchKey) != 0;

    /// <summary>Runs the whole update from its start, and then lets the launcher go on.</summary>
    [HiddenFromScripts]
    public void Initialize() => StartRoutine(CheckFirstBegin());

    /// <summary>Says whether the next start is to look for changed bundles.</summary>
    public static void SetUpdateFlag(bool isUpdate) => Prefs.SetInt(ResUtil.updateLaunchKey, isUpdate ? 1 : 0);

    public override void ReleaseIns()
    {
    }

    private static void EndUpdate() => GameLaunch.Instance.UpdateDown();

    /// <summary>
    /// Gives the loading view a new progress item for this stage and returns the same item, which
    /// the caller then keeps current. Without a view the item still works, but nothing shows it.
    /// </summary>
    private static StageItem Report(ResUpdateStage stage, int fileCount, bool canBackProcess = false)
    {
        var progress = new StageItem();
        loading_view.Instance?.UpdateProgress(new(stage, fileCount, progress, canBackProcess));
        return progress;
    }

    private IEnumerator CheckFirstBegin()
    {
        // Cleared here because Initialize can run the whole chain again after a failure.
        _hasFailed = false;
        var isUnzip = IsNeedUnzip;
        // Placing the package rules out an update check in the same run.
        var isUpdate = !isUnzip && IsNeedUpdate;
        loading_view.Instance?.InitWightData(isUnzip, isUpdate);
        if (new BundleInstaller() is { IsPending: true } installer)
        {
            // Must come before the update check, which reads the local version file that this may
            // replace.
            yield return Store(installer.Finish);
        }

        if (!_hasFailed && (isUnzip || isUpdate))
        {
            yield return isUnzip ? UnzipBundleToLocal() : CheckUpdate();
        }

        if (!_hasFailed)
        {
            EndUpdate();
        }
    }

    /// <summary>
    /// Not an iterator itself: the update flag is deleted as soon as this is called, and the
    /// routine it picks is handed back to be run.
    /// </summary>
    private IEnumerator UnzipBundleToLocal()
    {
        Prefs.DeleteKey(ResUtil.updateLaunchKey);
        var resources = ResDownload.GetResInfo();
        return resources.IsLocal ? CopyPackage() : DownloadPackage(resources);
    }

    private IEnumerator DownloadPackage(DlResInfo resources)
    {
        var download = new ResDownload.DownLoadFunc();
        new ResDownload().BeginDownLoad(this, resources, download);
        var progress = Report(ResUpdateStage.FirstUnzip, 1, canBackProcess: true);
        // A failed pass does not end this loop. ResDownload offers a retry in its own box, and the
        // loop waits until some pass has completed. Each pass installs its own mProcess, so it is
        // read afresh every frame.
        while (!download.mIsDown())
        {
            progress.SetProgress(download.mProcess());
            yield return null;
        }

        CustomDebug.Log("Split Resource Download Down......");
        Prefs.SetString(ResUtil.unzipKeyNew, currentZipVersion);
    }

    private IEnumerator CopyPackage()
    {
        // Five bundles and the version file make six.
        var (installer, fileCount) = (new BundleInstaller(), PackagedBundles.Length + 1);
        using var version = ContentFetch.Local(ResUtil.versionFileExportPath);
        yield return version.Wait(Report(ResUpdateStage.FirstUnzip, fileCount));
        if (version.Error is not null)
        {
            // A build that reads its content folder has no package, and comes this way at every start: mostly to find the empty
            // version file in place already, which it need not write again on a worker while the start waits.
            var empty = Encoding.UTF8.GetBytes(VersionManager.CreateNullVersionFile());
            if (!IsInPlace(empty))
            {
                yield return Store(() => installer.Install([], empty));
            }

            yield break;
        }

        var bundles = new List<(string, byte[])>();
        foreach (var name in PackagedBundles)
        {
            using var bundle = ContentFetch.Local($"{ResUtil.androidBundleExportPath}/{name}");
            yield return bundle.Wait(Report(ResUpdateStage.FirstUnzip, fileCount));
            if (bundle.Error is not null)
            {
                Fail($"{name}:{bundle.Error}", box => box.ShowDownloadResErrorTips());
                yield break;
            }

            bundles.Add((name, bundle.Bytes));
        }

        // The bundles and the version file are all in memory by now, so a read that fails earlier
        // leaves the installed set untouched. The key is written only after success; a run cut
        // short before that copies again at the next start.
        yield return Store(() => installer.Install(bundles, version.Bytes));
        if (!_hasFailed)
        {
            Prefs.SetString(ResUtil.unzipKeyNew, currentZipVersion);
        }
    }

    private IEnumerator CheckUpdate()
    {
        using var remoteFile = ContentFetch.Remote(ResUtil.remoteUrlPath + ResUtil.versionName_1);
        yield return remoteFile.Wait(Report(ResUpdateStage.UpdateCheck, 2));
        using var localFile = ContentFetch.Local(ResUtil.localVersionFile);
        yield return localFile.Wait(Report(ResUpdateStage.UpdateCheck, 2));

        var error = remoteFile.Error ?? localFile.Error;
        // The remote text is parsed only if both reads succeeded, so an unreadable local file also
        // ends here. One that can be read but not parsed goes on to the comparison below.
        if (error is not null || UpdatePlan.Parse(remoteFile.Text) is not { } remote)
        {
            Fail($"{ResUtil.versionName_1}:{error ?? "not a version file"}", box => box.ShowNetErrorTips());
        }
        else if (remote.mBigVerionNum > VersionUtil.BigVer)
        {
            _hasFailed = true;
            globalTipsNode.Instance?.ShowBigVerTips();
        }
        else
        {
            // A damaged local file vouches for nothing, so everything is fetched again.
            var local = UpdatePlan.Parse(localFile.Text) ?? UpdatePlan.Parse(VersionManager.CreateNullVersionFile())!;
            yield return CompareAndDownLoadRes(UpdatePlan.ChangedBundles(local, remote), remote, remoteFile.Bytes);
        }
    }

    private IEnumerator CompareAndDownLoadRes(List<string> names, VersionConfig remote, byte[] versionFile)
    {
        var progress = Report(ResUpdateStage.DownloadRes, 1);
        // ConvertAll starts every download at once, since a fetch begins when it is created.
        var downloads = names.ConvertAll(name =>
            (Name: name, Share: UpdatePlan.CalcDownloadWeight(name, names), Fetch: ContentFetch.Remote(ResUtil.remoteUrlPath + name)));
        for (var finished = false; !finished;)
        {
            yield return null;
            var sum = 0f;
            finished = true;
            foreach (var (name, share, fetch) in downloads)
            {
                // Asking is also what lets a stalled download be given up, so unfinished fetches
                // must be polled every frame.
                var isDone = fetch.IsDone;
                if (isDone && fetch.Error is { } error)
                {
                    // One failure ends the whole update, so the other downloads are stopped too;
                    // nothing has been written to disk yet.
                    downloads.ForEach(download => download.Fetch.Dispose());
                    Fail($"{name}:{error}", box => box.ShowNetErrorTips());
                    yield break;
                }

                finished &= isDone;
                // With shares of 0.75 and 0.25, a finished first file and a half-finished second
                // give 0.75 + 0.125 = 0.875.
                sum += share * fetch.Progress;
            }

            progress.SetProgress(sum);
        }

        // With no changed bundles the loop ends after one frame, and the local version file stays
        // as it is.
        if (downloads.Count > 0)
        {
            yield return CheckAndInstall(downloads.ConvertAll(download => (download.Name, download.Fetch.Bytes)), remote, versionFile);
        }
    }

    private IEnumerator CheckAndInstall(List<(string Name, byte[] Bytes)> bundles, VersionConfig remote, byte[] versionFile)
    {
        // When every hash matches, Find returns the default tuple, whose Name is null; that is how
        // success is told below. Hashing runs in the background because bundles can be large.
        var check = BackgroundLoad.Run(() =>
            bundles.Find(bundle => BundleHashItem.HashOf(bundle.Bytes) != UpdatePlan.HashIn(remote, bundle.Name)).Name);
        yield return check;
        if (check.Outcome() is { } wrong)
        {
            Fail($"{wrong}:hash not equal!", box => box.ShowNetErrorTips());
        }
        else
        {
            var installer = new BundleInstaller();
            yield return Store(() => installer.Install(bundles, versionFile));
        }
    }

    /// <summary>Runs a <see cref="BundleInstaller"/>'s work off the main thread.</summary>
    private static bool IsInPlace(byte[] versionFile)
    {
        // A missing or unreadable file counts as not in place, which leads to a new installation.
        try
        {
            return File.Exists(ResUtil.localVersionFile) && File.ReadAllBytes(ResUtil.localVersionFile).AsSpan().SequenceEqual(versionFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Runs the work in the background and waits for it. The work returns null on success or the
    /// reason for failure, which sets _hasFailed through Fail.
    /// </summary>
    private IEnumerator Store(Func<string?> work)
    {
        var storing = BackgroundLoad.Run(work);
        yield return storing;
        if (storing.Outcome() is { } error)
        {
            Fail($"The content cannot be stored: {error}", box => box.ShowDownloadResErrorTips());
        }
    }

    private void Fail(string reason, Action<globalTipsNode> show)
    {
        // Set even when there is no box to show, so the start still does not go on.
        _hasFailed = true;
        CustomDebug.LogError(reason);
        if (globalTipsNode.Instance is { } box)
        {
            show(box);
        }
    }
}

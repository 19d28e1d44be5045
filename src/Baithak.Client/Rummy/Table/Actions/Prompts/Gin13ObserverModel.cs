/*
 * Runs the prompt that a watcher gets at a table. eObserver builds it with a button to wait and
 * one to switch; eDeclaringTime turns it into a countdown without buttons, and eGameOverCallback
 * hides it. One prompt and one timer are held at a time, and the timer writes into the prompt's
 * label, so the methods that replace or hide the prompt also stop the timer.
 */
using System.Globalization;

namespace poke;

/// <summary>Offers a watcher another table. Left unanswered, the offer turns into a countdown once somebody has declared.</summary>
public sealed class Gin13ObserverModel(Gin13Rummy session) : TableModel(session)
{
    private const int WaitSeconds = 30;

    private ObserverTips? mUIs;
    private Tween? mTween;

    protected override eMsg[] Messages { get; } = [eMsg.eObserver, eMsg.eGameOverCallback, eMsg.eDeclaringTime];

    public override void Close()
    {
        base.Close();
        RemoveTimeTween();
    }

    protected override void OnMessage(eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eObserver:
                ShowSwitchTable();
                break;
            // Without a prompt there is nothing to turn into a countdown, and the message is
            // ignored.
            case eMsg.eDeclaringTime when mUIs is not null:
                ShowWaitTable(mUIs);
                break;
            case eMsg.eGameOverCallback:
                ClosePrompt();
                break;
        }
    }

    private void ShowSwitchTable()
    {
        // The timer is stopped before the old prompt is destroyed, because its callback writes to
        // that prompt's label.
        RemoveTimeTween();
        mUIs?.mOb.Destroy();
        mUIs = new ObserverTips(AssetManager.Instantiate(ObserverTips.TemplatePath, mView.firstView_tr));
        mUIs.mShowText.Text = Localization.GetStr("SHARED_34");
        mUIs.mTimeText.Node.Active = false;
        ButtonWarp.Get(mUIs.mBtnWait).SetClickFunc(ClosePrompt);
        ButtonWarp.Get(mUIs.mBtnSwitch).SetClickFunc(SwitchBtnClick);
    }

    private void ShowWaitTable(ObserverTips prompt)
    {
        (prompt.mShowText.Text, prompt.mTimeText.Text) = (Localization.GetStr("SHARED_33"), "");
        prompt.mTimeText.Node.Active = true;
        // From here on the watcher can no longer answer; the prompt stays until the game-over
        // message.
        prompt.mBtnSwitch.Active = prompt.mBtnWait.Active = false;
        RemoveTimeTween();
        var left = WaitSeconds;
        // The label is empty for the first second. The first tick lowers left from 30 to 29 and
        // shows it, and the thirtieth shows 0. Reaching 0 only ends the ticking.
        mTween = Tween.After(1, () => prompt.mTimeText.Text = (--left).ToString(CultureInfo.InvariantCulture)).Loop(WaitSeconds);
    }

    private void SwitchBtnClick()
    {
        Session.RequestAnotherTable();
        ClosePrompt();
    }

    private void ClosePrompt()
    {
        // The prompt is hidden and not destroyed; ShowSwitchTable destroys it when it builds the
        // next one.
        mUIs?.mOb.Active = false;
        RemoveTimeTween();
    }

    private void RemoveTimeTween()
    {
        mTween?.Kill();
        mTween = null;
    }
}

namespace poke;

public interface IGroupBtn
{
    void Init(GroupBtns btns);

    void SelectBtn();

    void DisSelectBtn();
}

/// <summary>A radio group. It changes a look only when the selection changes, so its maker sets the first looks.</summary>
public sealed class GroupBtns
{
    private IGroupBtn? mCurrentBtn_;

    public void AddBtn(IGroupBtn btn) => btn.Init(this);

    public void SelectBtn(IGroupBtn? btn)
    {
        if (btn != mCurrentBtn_)
        {
            mCurrentBtn_?.DisSelectBtn();
            btn?.SelectBtn();
            mCurrentBtn_ = btn;
        }
    }
}

namespace poke;

/// <summary>Of the heads that share one <see cref="commonData"/>, only the last to be set keeps its ring.</summary>
public sealed class HeadTimeSingleShow(HeadTimeSingleShow.commonData mCommonData_, HeadTimeShow mHeadTime_) : HeadTimeShow
{
    public override void SetData(data d, bool ownTurn)
    {
        mCommonData_.mCurrentShow?.Dispose();
        mHeadTime_.SetData(d, ownTurn);
        mCommonData_.mCurrentShow = mHeadTime_;
    }

    public sealed class commonData
    {
        public HeadTimeShow? mCurrentShow { get; set; }
    }
}

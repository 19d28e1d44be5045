namespace poke;

/// <summary>Works the kit's "slide_switch". It keeps no state of its own, and reports each use to the lobby.</summary>
public sealed class SwitchBtn : Component
{
    private const string KnobName = "dropdown_purple";
    private const float KnobY = -0.6f;
    private const float SlideSeconds = 0.2f;

    public float mXLeft_ { get; set; } = -25;

    public float mXRight_ { get; set; } = 24;

    public void Init(Func<bool> get, Action<bool> set, GeneralDataPoint type, int touchSound = SoundId.Tap)
    {
        var knob = Node.Require(KnobName);
        knob.AnchoredPosition = new(KnobX(get()), KnobY);
        ButtonWarp.Get(Node, touchSound).SetClickFunc(() =>
        {
            GameLobby.Instance.ReportUse(type);
            var on = !get();
            set(on);
            SingleAnimation.Get(knob).ShowAni(knob.TweenAnchoredX(KnobX(on), SlideSeconds).WithEase(Ease.OutCubic));
        });
    }

    private float KnobX(bool on) => on ? mXRight_ : mXLeft_;
}

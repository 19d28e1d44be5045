namespace poke;

/// <summary>
/// The motion of a two-ring wheel and its lamps, shared by the task spin wheel and the lucky spin. The outer ring turns clockwise
/// five whole turns and more, the inner one counter-clockwise, each easing onto the slot that the server chose. The ring of lamps
/// chases round while idle, runs as a window while the rings turn, and flashes three times once, at the first stop.
/// </summary>
public sealed class SpinWheel(List<Node> lights, Node outer, Node inner, int outerSlots = 12, int innerSlots = 8)
{
    /// <summary>How far down, in design units, a swipe must go to start the turn.</summary>
    public const float MinSwipe = 100;

    private const float StepSeconds = 0.04f;
    private const float FlashSeconds = 0.2f;
    private const float FullTurn = 360;
    private const float FramesFactor = 500;

    /// <summary>
    /// Whether a swipe from <paramref name="pressY"/> to <paramref name="releaseY"/> starts the turn, in a window of any size. Screen
    /// y grows upward, so a swipe down is a fall of y; a swipe up never turns the wheel.
    /// </summary>
    public static bool StartsTurn(float pressY, float releaseY)
    {
        var downward = pressY - releaseY;
        return downward > 0 && downward >= MinSwipe * Screen.Scale;
    }

    public enum WorkState
    {
        Normal,
        Working,
        Finish,
    }

    public WorkState mCurDialWorkType { get; set; }

    public int lightsWorkNum { get; } = 5;

    public int finishLampNum { get; private set; } = 6;

    public int fixedRotateNum { get; } = 5;

    public float speed { get; } = 60;

    public bool isOutCircleDialOpen { get; private set; }

    public bool isInCircleDialOpen { get; private set; }

    public bool isDailFinish { get; private set; } = true;

    public float outCircleTotalDegree { get; private set; }

    public float inCircleTotalDegree { get; private set; }

    public float _curDegreeOutCircle { get; private set; }

    public float _curDegreeInCircle { get; private set; }

    public int _lightIndex { get; private set; }

    public bool isLightSwitch { get; private set; }

    /// <summary>The easing of a turn, over its progress from 0 to 1; it must give 1 at 1.</summary>
    public Func<float, float> rotationCurve { get; set; } = progress => 1 - MathF.Pow(1 - progress, 3);

    public bool IsTurning => isOutCircleDialOpen || isInCircleDialOpen;

    private float _outStep;
    private float _inStep;
    private float _time;

    /// <summary>The end angle of the outer ring for slot <paramref name="slot"/>, from 1.</summary>
    public float OuterTotal(int slot) => (-fixedRotateNum * FullTurn) - (FullTurn - ((slot - 1) * (FullTurn / outerSlots)));

    /// <summary>The end angle of the inner ring for slot <paramref name="slot"/>, from 1.</summary>
    public float InnerTotal(int slot) => (fixedRotateNum * FullTurn) + ((slot - 1) * (FullTurn / innerSlots));

    /// <summary>Starts both rings towards their slots, from 1; a turn that runs already is left alone.</summary>
    public bool StartTurn(int outerSlot, int innerSlot)
    {
        if (IsTurning)
        {
            return false;
        }

        if (_curDegreeInCircle != 0)
        {
            _curDegreeInCircle -= fixedRotateNum * FullTurn;
        }

        if (_curDegreeOutCircle != 0)
        {
            _curDegreeOutCircle += fixedRotateNum * FullTurn;
        }

        (inCircleTotalDegree, outCircleTotalDegree) = (InnerTotal(innerSlot), OuterTotal(outerSlot));
        (isInCircleDialOpen, isOutCircleDialOpen, isDailFinish) = (true, true, false);
        (_outStep, _inStep) = (0, 0);
        mCurDialWorkType = WorkState.Working;
        ResetLightState();
        return true;
    }

    /// <summary>One frame of the turn. Returns true in the frame in which both rings have stopped.</summary>
    public bool UpdateDialRotate(float delta)
    {
        if (isDailFinish)
        {
            return false;
        }

        if (isOutCircleDialOpen)
        {
            _outStep = _outStep == 0 ? outCircleTotalDegree / -FramesFactor * speed * delta : _outStep;
            (_curDegreeOutCircle, isOutCircleDialOpen) = _curDegreeOutCircle > outCircleTotalDegree
                ? (_curDegreeOutCircle - _outStep, true)
                : (outCircleTotalDegree, false);
            Turn(outer, rotationCurve(MathF.Abs(_curDegreeOutCircle) / MathF.Abs(outCircleTotalDegree)) * outCircleTotalDegree);
        }

        if (isInCircleDialOpen)
        {
            _inStep = _inStep == 0 ? inCircleTotalDegree / FramesFactor * speed * delta : _inStep;
            (_curDegreeInCircle, isInCircleDialOpen) = _curDegreeInCircle < inCircleTotalDegree
                ? (_curDegreeInCircle + _inStep, true)
                : (inCircleTotalDegree, false);
            Turn(inner, rotationCurve(_curDegreeInCircle / inCircleTotalDegree) * inCircleTotalDegree);
        }

        if (IsTurning)
        {
            return false;
        }

        ResetLightState();
        mCurDialWorkType = WorkState.Finish;
        isDailFinish = true;
        return true;
    }

    public void UpdateLamp(float delta)
    {
        _time += delta;
        var threshold = mCurDialWorkType == WorkState.Finish ? FlashSeconds : StepSeconds;
        if (_time <= threshold || lights.Count == 0)
        {
            return;
        }

        _time = 0;
        switch (mCurDialWorkType)
        {
            case WorkState.Normal:
                lights[_lightIndex].Active = !lights[_lightIndex].Active;
                _lightIndex = (_lightIndex + 1) % lights.Count;
                break;
            case WorkState.Working:
                for (var i = 0; i < lightsWorkNum; i++)
                {
                    lights[(_lightIndex + i) % lights.Count].Active = true;
                }

                lights[(_lightIndex + lights.Count - 1) % lights.Count].Active = false;
                _lightIndex = (_lightIndex + 1) % lights.Count;
                break;
            case WorkState.Finish when finishLampNum-- > 0:
                isLightSwitch = !isLightSwitch;
                lights.ForEach(lamp => lamp.Active = isLightSwitch);
                break;
        }
    }

    public void ResetLightState()
    {
        (_time, _lightIndex, isLightSwitch) = (0, 0, false);
        lights.ForEach(lamp => lamp.Active = false);
    }

    /// <summary>The lamps lit now, by index.</summary>
    public IEnumerable<int> LitLamps() => lights.Index().Where(lamp => lamp.Item.Active).Select(lamp => lamp.Index);

    private static void Turn(Node ring, float degrees) =>
        ring.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
}

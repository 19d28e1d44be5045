namespace poke;

/// <summary>The anchors of the table scene, in the order of <see cref="Scene3dPosWarp.mPoses"/>.</summary>
public enum e3DPos
{
    pilePos,
    jokePos,
    throwCardPos,
    declareCardPos,
    centerPos,
    pos1,
    pos2,
    pos3,
    pos4,
    pos5,
    cardPos0,
    drop,
    pos1_cardPos1,
    pos2_cardPos2,
    pos3_cardPos3,
    pos4_cardPos4,
    pos5_cardPos5,
    chip0,
    pos1_chip1,
    pos2_chip2,
    pos3_chip3,
    pos4_chip4,
    pos5_chip5,
    shadowLeftBottom,
    shadowRightTop,
    shadowLightAndPos,
    max,
}

/// <summary>A world position and rotation.</summary>
public sealed record Scene3dPosWarpItem(Vector3 pos, Quaternion rot);

public sealed record Scene3dPosWarp(Scene3dPosWarpItem[] mPoses)
{
    public Scene3dPosWarpItem this[e3DPos anchor] => mPoses[(int)anchor];
}

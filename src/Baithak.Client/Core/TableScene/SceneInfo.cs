namespace poke;

/// <summary>Where the camera stands in the lobby and at the table. Read from "config/scene_data".</summary>
public sealed record SceneInfo
{
    public Vector3 mCamGameForward { get; init; }

    /// <summary>The camera's vertical field of view, in degrees.</summary>
    public float mCameraTheta { get; init; }

    /// <summary>The closest that the camera comes to the table.</summary>
    public Vector3 mCamGamePos { get; init; }

    /// <summary>How far to the side, in camera space, the point lies that must stay on the screen.</summary>
    public float mRefPointCamSpaceX { get; init; }

    /// <summary>The fraction of the screen's half width at which that point must appear.</summary>
    public float mRefPointScrSpaceX { get; init; }

    /// <summary>How much nearer than <see cref="mXZPoint"/> that point is, along the view axis.</summary>
    public float mRefPoint2XZDistance { get; init; }

    /// <summary>Where the view axis meets the table.</summary>
    public Vector3 mXZPoint { get; init; }

    public Vector3 mCamLobbyPos { get; init; }

    public Vector3 mCamLobbyForward { get; init; }

    /// <summary>The gap between the UI plane and <see cref="mXZPoint"/>.</summary>
    public float mUIDis2XZ { get; init; }
}

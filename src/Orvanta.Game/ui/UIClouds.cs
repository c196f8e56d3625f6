namespace Orvanta.Game;

/// <summary>Covers a part of the map until the player gets there.</summary>
public sealed class UIClouds : Component
{
    private const float Parting = 350 * Space.CanvasUnit;

    public required Node leftClouds;
    public required Node rightClouds;

    /// <summary>The level from which the cover is open.</summary>
    public required int openBorder;

    public bool isOpenClouds { get; private set; }

    public void UpdateCloudsState()
    {
        if (!isOpenClouds && PreferencesManager.Instance.GetLastOpenedLevelID() >= openBorder)
        {
            isOpenClouds = true;
            leftClouds.MoveLocalX(-Parting, 1).After(0.5f);
            rightClouds.MoveLocalX(Parting, 1).After(0.5f).Then(() => Node.Active = false);
        }
    }
}

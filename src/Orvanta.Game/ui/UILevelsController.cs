namespace Orvanta.Game;

/// <summary>The scrolling content of the level map.</summary>
public sealed class UILevelsController : Component
{
    public const int maxLevelOnStage = 9;

    private const int LastDoorInFirstView = 4;

    /// <summary>Indexed by level number; entry 0 is a placeholder.</summary>
    public required UILevelButton[] buttons;

    public required UIStage[] stages;
    public required UIClouds[] clouds;

    /// <summary>The range of the map's local y in which it fills the picture.</summary>
    public required (float Min, float Max) range;

    public void UpdateLevelButtons()
    {
        Array.ForEach(stages, stage => stage.UpdateButtons());
        Array.ForEach(clouds, cover => cover.UpdateCloudsState());
        MoveToLastOpenedDoor();
    }

    public void MoveToLastOpenedDoor()
    {
        var index = Math.Min(PreferencesManager.Instance.GetLastOpenedLevelID(), buttons.Length - 1);
        if (index > LastDoorInFirstView)
        {
            var door = buttons[index].Node;
            var stage = stages[door.Parent!.Get<UIStage>().stageId].Node;
            var y = -stage.LocalPoint.Y - door.LocalPoint.Y - (100 * Space.CanvasUnit);
            Node.MoveLocalY(Math.Clamp(y, range.Min, range.Max), 1).After(1).Eased(Ease.InOutExpo);
        }
    }

    protected override void Start() => Delay(0.1f, UpdateLevelButtons);
}

/// <summary>One place on the map; its doors are its children.</summary>
public sealed class UIStage : Component
{
    public required UILevelButton[] buttons;
    public required int stageId;

    public void UpdateButtons() => Array.ForEach(buttons, button => button.UpdateButtonState());
}

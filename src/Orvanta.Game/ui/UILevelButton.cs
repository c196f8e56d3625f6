/*
 * Draws a level's saved state on its door and answers clicks on it. UpdateButtonState, reached
 * through UIStage, chooses the picture and, for a level that is not closed, schedules
 * ChangeStateArrow. OnClick reads the state afresh instead of relying on the picture, then either
 * shows the locked-door message or loads the level.
 */
using LevelState = Orvanta.Game.GameManager.LevelState;

namespace Orvanta.Game;

/// <summary>A door on the map.</summary>
public sealed class UILevelButton : Script, IClickHandler
{
    public const string ArrowState = "ArrowState";

    public required Sprite door;
    public required int levelID;
    public required Label label;
    public required Picture openedStateSprite;
    public required Picture closedStateSprite;
    public required Animator arrowAnimator;
    public bool isSecretLevel;

    private static PreferencesManager preferencesManager => PreferencesManager.Instance;

    public void UpdateButtonState()
    {
        switch (preferencesManager.GetLevelState(levelID))
        {
            case LevelState.OPENED or LevelState.COMPLETED:
                door.Picture = openedStateSprite;
                Delay(0.1f, ChangeStateArrow);
                break;
            case LevelState.CLOSED:
                door.Picture = closedStateSprite;
                break;
        }
    }

    /// <summary>
    /// Marks only the door of the last opened level: if that is level 5, door 5 gets 1 and door 4
    /// gets 0.
    /// </summary>
    public void ChangeStateArrow() =>
        arrowAnimator.SetInteger(ArrowState, levelID == preferencesManager.GetLastOpenedLevelID() ? 1 : 0);

    public void OnClick(PointerEvent pointer)
    {
        if (preferencesManager.GetLevelState(levelID) == LevelState.CLOSED)
        {
            UIManager.Instance.ShowCharacterWindow(
                new(-0.6f, -1),
                new(1.15f, 1.7f),
                "LabelLockedDoor",
                UICharacterPages.messagePage);
        }
        else
        {
            Play(Sound.MenuClick);
            GameManager.Instance.LoadLevel(levelID);
        }
    }
}

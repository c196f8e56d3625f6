/*
 * Asks the UI manager for a character window when the component starts, with the positions, label
 * and page held here; while MaySpeak is false, the request is dropped.
 */
namespace Orvanta.Game;

/// <summary>Has the character say a line when the level starts.</summary>
public sealed class Character : Component
{
    public Vector2 characterPosition = new(-1, -1);
    public Vector2 messagePosition = new(1.15f, 1.7f);
    public required string labelName;
    public UICharacterPages page;

    public void ShowCharacter()
    {
        if (UIManager.Instance.MaySpeak)
        {
            UIManager.Instance.ShowCharacterWindow(characterPosition, messagePosition, labelName, page);
        }
    }

    protected override void Start() => ShowCharacter();
}

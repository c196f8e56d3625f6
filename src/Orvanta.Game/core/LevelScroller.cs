namespace Orvanta.Game;

/// <summary>Swipes between the two screens of a wide level.</summary>
public class LevelScroller : Slide
{
    public readonly EngineEvent onLeftShow = new();
    public readonly EngineEvent onRightShow = new();

    public required Node scene;

    public void Deactivate() => Retire();

    protected override void Start()
    {
        onRightSlide.AddAction(() => scene.MoveX(0, 0.3f).Then(onLeftShow.Execute));
        onLeftSlide.AddAction(() => scene.MoveX(-Space.Width, 0.3f).Then(onRightShow.Execute));
    }
}

/// <summary>Marks a scene as wider than the picture.</summary>
public sealed class StretchCamera : Component;

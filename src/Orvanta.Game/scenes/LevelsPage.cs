/*
 * Builds the scrolling map of doors from the stage pictures. Wire makes a map node inside a scroll
 * view, AddStage stacks a stage on it and calls AddDoor for its doors, and AddClouds covers the
 * stages after the first. The results go into one UILevelsController, which GameScene passes to
 * UIManager through Controller, so Wire must have run by then. Levels are numbered from 1 and run
 * on from stage to stage.
 */
namespace Orvanta.Game;

/// <summary>The level map: thirteen stages one above the other, climbed from the bottom.</summary>
public sealed class LevelsPage : Template
{
    public const int StageCount = 13;

    private const float StageHeight = 6.4f;
    private const int DoorsOnStage = UILevelsController.maxLevelOnStage;
    private const float ArrowHeight = 0.62f;

    public UILevelsController Controller { get; private set; } = null!;

    /// <param name="stage">From 0.</param>
    public static string StageFile(int stage) => Templates.PictureFile($"Stage{stage + 1:D2}");

    protected override void Wire()
    {
        var view = Node.AddChild("view");
        view.LocalPosition = new Vector3(0, 0, 1);
        view.Collider.Shapes = [Shape.Box(Space.Picture)];
        var map = view.AddChild("map");
        var margin = (Space.Height - StageHeight) / 2;
        // Limits of the map's height, taking stages as centred on their origins: at Max the lowest
        // stage meets the bottom of the view, at Min the highest meets the top. If Space.Height
        // were 7.4, margin would be 0.5 and the range would run from 0.5 - 76.8 = -76.3 to -0.5.
        var range = (Min: margin - (StageHeight * (StageCount - 1)), Max: -margin);
        map.LocalPoint = new Vector2(0, range.Max);
        Add(view, new ScrollView { Content = map, Range = range });

        UIStage[] stages = [.. Enumerable.Range(0, StageCount).Select(stage => AddStage(map, stage))];
        // Entry 0 of buttons repeats the first door, so the list can be indexed by level:
        // buttons[1] is level 1. The clouds start at the second stage, so clouds[0] covers
        // stages[1].
        Controller = map.Add(new UILevelsController
        {
            stages = stages,
            buttons = [stages[0].buttons[0], .. stages.SelectMany(stage => stage.buttons)],
            clouds = [.. stages.Skip(1).Select(AddClouds)],
            range = range,
        });
        Button("back", () => UIManager.Instance.SwitchBack());
    }

    /// <summary>
    /// Sets the height anew, so a run broken off midway does not shift the next; the arrow then
    /// moves between 0.62 and 0.76.
    /// </summary>
    private static IEnumerable<Wait> Bob(Node arrow)
    {
        arrow.Sprite.Visible = true;
        arrow.LocalPoint = new Vector2(0, ArrowHeight);
        yield return arrow.MoveLocalY(ArrowHeight + 0.14f, 0.6f).Eased(Ease.InOutSine).Yoyo();
    }

    /// <summary>
    /// The yield break makes this an iterator, so the arrow is hidden when the animator runs it,
    /// not at the call.
    /// </summary>
    private static IEnumerable<Wait> Vanish(Node arrow)
    {
        arrow.Sprite.Visible = false;
        yield break;
    }

    private UIStage AddStage(Node map, int stage)
    {
        var art = World.Art.Load(StageFile(stage));
        var root = map.AddChild(art.Instantiate(World));
        root.LocalPoint = new Vector2(0, StageHeight * stage);
        Localize(root);
        var first = stage * DoorsOnStage;
        // The last stage may hold fewer doors than the rest, but it needs at least one, since
        // AddClouds reads buttons[0].
        var doors = Numbered("door", Math.Min(DoorsOnStage, LevelId.DoorCount - first))
            .Select((name, i) => AddDoor(root.Child(name), first + i + 1, art));
        return root.Add(new UIStage { stageId = stage, buttons = [.. doors] });
    }

    private UILevelButton AddDoor(Node door, int level, Artwork stage)
    {
        door.Name = $"door {level}";
        door.LocalPosition = door.LocalPosition with { Z = -0.1f };
        door.Collider.Shapes = [Shape.Box(Rect.Around(Vector2.Zero, 0.76f, 0.88f))];
        door.Sprite.Picture = stage.Picture("closed");

        var number = door.AddChild("number");
        number.LocalPoint = new Vector2(0, 0.08f);
        var arrow = door.AddChild("arrow");
        arrow.LocalPosition = new Vector3(0, 0, -0.1f);
        arrow.Show(new Sprite { Picture = Picture("map/kit.svg#arrow"), Visible = false });

        return Add(door, new UILevelButton
        {
            levelID = level,
            door = door.Sprite,
            openedStateSprite = stage.Picture("opened"),
            closedStateSprite = stage.Picture("closed"),
            label = number.Show(new Label
            {
                Text = $"{level}",
                Color = Color.Hex("#fff6df"),
                OutlineColor = Color.Hex("#2a160a"),
                OutlineWidth = 3.5f,
            }),
            arrowAnimator = arrow.Add(new Animator())
                .Define("Bob", () => Bob(arrow)).When(UILevelButton.ArrowState, 1, "Bob")
                .Define("Hidden", () => Vanish(arrow)).When(UILevelButton.ArrowState, 0, "Hidden"),
        });
    }

    private UIClouds AddClouds(UIStage stage)
    {
        var cover = stage.Node.AddChild("clouds");
        cover.LocalPosition = new Vector3(0, 0, -0.5f);
        Node Half(string id) => cover.AddChild(id).Show(new Sprite { Picture = Picture($"map/kit.svg#{id}") }).Node;
        return cover.Add(new UIClouds
        {
            leftClouds = Half("cloudsLeft"),
            rightClouds = Half("cloudsRight"),
            openBorder = stage.buttons[0].levelID,
        });
    }
}

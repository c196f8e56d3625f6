/*
 * Builds a mixing puzzle in which droppers, star dust and a pipette are dragged among jars and a
 * sheet of paper until a three-digit code can be entered. Wire creates the objects and hands them
 * references to one another, while Walkthrough yields the solving moves one at a time. Both work
 * from the same tables of droppers, mixes and jars, so a change there alters the room and its
 * solution together. Wire must have run before the last step, which reads the lock it stores.
 */
using static Orvanta.Game.Levels.Level079Color;

namespace Orvanta.Game.Locations;

/// <summary>A syrup maker's bench, where three sparkling mixes wash the icing off the code.</summary>
public sealed class Location079 : Location
{
    private const string Code = "739";

    /// <summary>
    /// The colour names become part of node names, as in dropperRed or jar1Red, so a new entry
    /// needs matching nodes in the scene.
    /// </summary>
    private static readonly Level079Color[] Droppers = [White, Red, Yellow, Blue];
    private static readonly Level079Color[] Mixes = [MagicYellow, MagicPurple, MagicCyan];
    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay below Mixes, whose
    /// length it reads. Mixes and jars pair by position: MagicYellow goes with the first jar.
    /// </summary>
    private static readonly string[] Jars = Numbered("jar", Mixes.Length);

    private Level079Keyboard codeLock = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Swipe("glass", Direction.Left);
        yield return Tap("recipe") with { Beat = 2.5f };
        yield return Tap("recipeView");
        yield return Tap("hatch");
        foreach (var (mix, jar) in Mixes.Zip(Jars))
        {
            // A mix is a set of colour flags, and HasFlag picks the droppers whose bits it
            // contains. A dropper colour of value zero would match every mix.
            foreach (var color in Droppers.Where(color => mix.HasFlag(color)))
            {
                yield return Drag($"dropper{color}", to: jar);
            }

            yield return Drag("starDust", to: jar);
            yield return Drag("pipette", to: jar);
            yield return Drag("pipette", to: "codePaper") with { Beat = 1.2f };
        }

        yield return Tap("codePaper") with { Beat = 1.2f };
        yield return Tap("codenote");
        yield return EnterCode(codeLock);
    }

    protected override void Wire()
    {
        // The pipette stays at the depth it is dragged at, and must not show through a close-up.
        const float CloseUpDepth = -4;
        var paper = Add("codePaper", new Level079CodePaper
        {
            star = Star("codePaper", at: new Vector2(0.7f, 0.36f)),
            codenote = CloseUp("codenote", CloseUpDepth),
            layers = Mixes.ToDictionary(mix => mix, mix => FindAll($"blot{mix}", 2)),
        });
        Add("codenote", new Level079Codenote { paper = paper });
        var recipe = new Level079Paper { star = Star("recipe"), hint = CloseUp("recipeView", CloseUpDepth) };
        Add("recipeView", new Level079RecipeHint { paper = recipe });
        var tool = new Level079Tool
        {
            star = Star("pipette"),
            drop = SpriteOf("drip"),
            paper = paper,
            liquid = SpriteOf("pipetteLiquid"),
        };

        // The paper is wider than the pipette's reach, so its blots are the targets.
        var pipette = Item("pipette", [.. Jars, .. Mixes.Select(mix => $"blot{mix}1")], touchable: false);
        foreach (var (index, jar) in Jars.Index())
        {
            // Before the pipette has used anything, usedObj is null and its name equals no jar's,
            // so the condition is simply false.
            Add($"toPaper{index + 1}", new Cue { when = () => pipette.usedObj?.Name == jar && pipette.Collider.Enabled });
        }

        // Dropped away from everything, a full pipette goes home, and the trail starts from there.
        Add("toPaperHome", new Cue
        {
            when = () => pipette.usedObj is null && tool.liquid.Alpha > 0.9f && pipette.Collider.Enabled
                && Vector2.Distance(pipette.Node.Point, pipette.startPosition.XY) < 0.05f,
        });
        // Set last because the list includes the tool, which itself holds the paper: both must
        // exist first.
        paper.props =
        [
            Add("recipe", recipe, touchable: false),
            Add("glass", new Level079Glass { star = Star("glass"), paper = recipe }),
            Add("pipette", tool),
            Add("hatch", new Level079HiddenDoor
            {
                star = Star("hatch"),
                opened = SpriteOf("niche"),
                closed = SpriteOf("hatch"),
                tool = tool,
            }),
            Ingredient("starDust", star => new Level079StarDust { star = star }),
            Ingredient("rubyDrops", star => new Level079RubyDrops { star = star }),
            .. Droppers.Select(color =>
                Ingredient($"dropper{color}", star => new Level079Probe { star = star, color = color })),
            .. Jars.Select(Jar),
        ];
        codeLock = CodeLock(new Level079Keyboard { validValue = Code, codePaper = paper });
        // The same digit goes to both labels of a position, so 7 is written to smallDigit1 and
        // largeDigit1. A longer code would need more labels of each kind.
        foreach (var (index, digit) in Code.Index())
        {
            LabelOf($"smallDigit{index + 1}").Text = LabelOf($"largeDigit{index + 1}").Text = $"{digit}";
        }
    }

    /// <summary>
    /// One name serves for the draggable item, its star and its behaviour. The caller passes a
    /// factory because the star is looked up here, while the type and extra values, such as a
    /// dropper's colour, differ.
    /// </summary>
    private Level079Ingredient Ingredient(string name, Func<TutorialStar, Level079Ingredient> make)
    {
        Item(name, Jars);
        return Add(name, make(Star(name)));
    }

    /// <summary>
    /// Signs are found by jar and colour together, so three jars and four droppers need twelve
    /// nodes.
    /// </summary>
    private Level079Jar Jar(string name) => Add(name, new Level079Jar
    {
        star = Star(name),
        dust = Find($"{name}Dust"),
        liquid = SpriteOf($"{name}Liquid"),
        signs = [.. Droppers.Select(color => (color, Find($"{name}{color}")))],
    });
}

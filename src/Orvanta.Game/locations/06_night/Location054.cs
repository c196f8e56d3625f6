/*
 * Builds a web to be drawn in one stroke, with the threads, and the walkthrough that traces them,
 * both derived from Stroke through Legs. Legs looks up beads when it is enumerated, so Wire fills
 * that array first. The board's LastPoint then decides which of the two cues shows.
 */
namespace Orvanta.Game.Locations;

/// <summary>A tent under the northern lights. Its dream catcher's web runs from one star bead to the other.</summary>
public sealed class Location054 : Location
{
    private const int Beads = 8;

    /// <summary>One way through the web, whose threads are made from it. Beads 6 and 7 are the stars.</summary>
    private static readonly int[] Stroke = [6, 0, 1, 2, 3, 4, 5, 0, 7, 1, 5, 6, 4, 2, 7, 3, 6, 7];

    private Node[] beads = [];

    /// <summary>
    /// Pairs each entry with the next, so 18 entries give 17 threads, from 6–0 to 6–7, none
    /// repeated. Beads 6 and 7 have five threads and the others four, so a stroke that uses each
    /// thread once must run between the stars.
    /// </summary>
    private IEnumerable<(Node From, Node To)> Legs => Stroke.Zip(Stroke[1..], (from, to) => (beads[from], beads[to]));

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("catcher"),
        .. Legs.Select(leg => Trace(leg.From.Point, leg.To) with { Beat = 0.1f }),
    ];

    protected override void Wire()
    {
        var view = CloseUp("board");
        beads = FindAll("bead", Beads);
        var band = Find("web").AddChild("band");
        // The band stays hidden at first, as no bead has been touched yet.
        band.Active = false;
        var board = Add(view, new Level054GameBoard
        {
            controller = Controller,
            line = band.Show(new Line { Color = Color.Hex("#ffd86a") }),
            points = beads,
            lines = [.. Legs.Select(leg => Thread(leg.From, leg.To))],
        });
        var catcher = Add("catcher", new Level054DreamCatcher { star = Star("catcher"), board = view });
        Add("close", new Level054Closer { board = board, dreamcather = catcher.Collider });
        Add("startCue", new Cue { when = () => board.LastPoint is null });
        Add("beadCue", new Cue { when = () => board.LastPoint is not null, at = () => board.LastPoint!.Point });
    }

    private Level054Line Thread(Node start, Node finish)
    {
        var node = Find("web").AddChild("thread");
        var look = node.Show(new Line { Width = 0.07f });
        look.Through(start.Point, finish.Point);
        var thread = node.Add(new Level054Line { start = start, finish = finish, lightened = look });
        thread.SetLighneted(false);
        return thread;
    }
}

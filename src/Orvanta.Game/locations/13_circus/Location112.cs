using static Orvanta.Game.Levels.Level112Controller;

namespace Orvanta.Game.Locations;

/// <summary>The fun house, where a clown catches balls from four horns in his hat.</summary>
public sealed class Location112 : Location
{
    private const int Columns = 4;
    private const int BallsToCatch = 10;

    /// <summary>
    /// A slow first ball, so that the last, after nine catches have sped it up by 1.8, still falls at only 3 units a
    /// second: it takes 3.2 s to the hat at first, 1.9 s at the fifth ball and 1.3 s at the last, which is time to see
    /// its horn and step across all three places.
    /// </summary>
    private const float StartSpeed = 1.2f;

    /// <summary>How far below its horn a ball is still seen leaving it.</summary>
    private const float LeavingTheHorn = 0.3f;

    private Level112Controller clown = null!;

    private int FallingColumn => Array.FindIndex(clown.balls, ball => ball.Node.IsTweening);

    private Level112Ball? Falling() => FallingColumn is >= 0 and var column ? clown.balls[column] : null;

    public override IEnumerable<Step> Walkthrough()
    {
        while (!clown.isComplete)
        {
            var gap = FallingColumn - clown.CurrentPosition;
            yield return gap == 0
                ? WaitUntil(() => clown.isComplete || FallingColumn != clown.CurrentPosition, "the next ball falls")
                : Tap(gap < 0 ? "left" : "right") with { Beat = 0.08f };
        }
    }

    protected override void Wire()
    {
        var hand = Find("catch");
        clown = Add("clown", new Level112Controller
        {
            cdir = ClownDrection.Left,
            startPosition = 1,
            maxBalls = BallsToCatch,
            text = LabelOf("counter"),
            point = hand,
            contoller = Controller,
            positions = FindAll("place", Columns),
        });
        clown.text.Text = $"{BallsToCatch}";
        clown.buttons = [Arrow("left", ClownDrection.Left), Arrow("right", ClownDrection.Right)];
        clown.balls = AddAll("ball", Columns, (_, _) => new Level112Ball
        {
            controller = clown,
            point = hand,
            startSpeed = StartSpeed,
        });

        // Seen now and then, a fast ball seems to hop from lane to lane: a streak shows it falls, a puff where it
        // leaves its horn.
        var horns = Array.ConvertAll(clown.balls, ball => ball.Node.Point);
        Add("streak", new Cue { when = () => InSight() is not null, at = () => Falling()!.Node.Point });
        Add("puff", Cue.After(
            () => Falling() is { } ball && ball.Node.Point.Y > horns[FallingColumn].Y - LeavingTheHorn,
            0.3f,
            () => horns[Math.Max(FallingColumn, 0)]));

        // Where the ball in sight will pass the hat's height, until it has gone by.
        Add("landing", new Cue
        {
            when = () => !clown.isComplete && InSight() is { } ball && ball.Node.Point.Y > hand.Point.Y - Level112Ball.Reach,
            at = () => new(InSight()!.Node.Point.X, hand.Point.Y),
        });

        // A caught ball falls on unseen, and the next leaves a horn only when it is through: meanwhile every horn that
        // may send it glows, which is never the lane he stands in nor the lane of the ball just gone.
        AddAll("ready", Columns, (_, column) => new Cue
        {
            when = () => !clown.isComplete && Falling() is { } ball && !IsInSight(ball)
                && column != FallingColumn && column != clown.CurrentPosition,
        });
    }

    private static bool IsInSight(Level112Ball ball) => ball.Sprite.Alpha > 0.5f;

    private Level112Ball? InSight() => Falling() is { } ball && IsInSight(ball) ? ball : null;

    private Level112Button Arrow(string name, ClownDrection dir) =>
        Add(name, new Level112Button { star = Star(name), dir = dir, controller = clown });
}

namespace Orvanta.Game.Locations;

/// <summary>A chessboard desert, where an owl keeps a game of beetles on top of a melting clock.</summary>
public sealed class Location107 : Location
{
    private const int Row = 6;

    /// <summary>How close to a shot's line another beetle has to be to spoil it.</summary>
    private const float Clearance = 0.46f;

    /// <summary>Where a waiting beetle's hourglass sits, beside its shell.</summary>
    private static readonly Vector2 RestBadge = new(0.2f, 0.2f);

    /// <summary>How far from the table's middle a fall's mark may sit, so that it stays on the board.</summary>
    private static readonly Vector2 FallMarkLow = new(-1.8f, -1.8f), FallMarkHigh = new(1.8f, 1.85f);

    private Level107BeetleController table = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap("owl");
        yield return Tap("box");
        while (true)
        {
            yield return WaitUntil(() => table.isComplete || (table.IsPlayer1Turn && IsStill()), "it is our turn");
            if (table.isComplete)
            {
                yield break;
            }

            var (shooter, target) = BestShot();
            yield return Trace(shooter, target.Node.Point);
        }
    }

    protected override void Wire()
    {
        var box = Add("box", new Level107Box { star = Star("box"), board = CloseUp("board") }, touchable: false);
        var owl = Add("owl", new Level107Owl { star = Star("owl"), wing = Find("wing"), box = box });

        // The owl keeps the box by its strap until it stirs; a touch at the box before then jolts the owl, and its
        // talons tug the strap taut for a moment.
        Add("boxStrap", new Cue { when = () => owl.Enabled });
        var strap = Add("boxStrap", new Nudge { sign = owl.Node, until = () => !owl.Enabled });
        Add("strapTug", Cue.OnEach(() => strap.Answered, 1.5f));
        Solid("table", new Body { IsTrigger = true });
        table = Add("table", new Level107BeetleController { controller = Controller });
        table.player1 = AddAll("scarab", Row, (name, _) => Beetle(name, isPlayers: true));
        table.player2 = AddAll("stag", Row, (name, _) => Beetle(name, isPlayers: false));
        foreach (var (i, scarab) in table.player1.Index())
        {
            // On our turn every golden beetle shows it may be drawn out any way; on theirs it waits.
            Add($"aim{i + 1}", new Cue
            {
                when = () => table.IsPlayer1Turn && scarab.IsActive && scarab.Pull == 0,
                at = () => scarab.Node.Point,
            });
            Add($"rest{i + 1}", new Cue
            {
                when = () => !table.IsPlayer1Turn && scarab.IsActive && !table.isComplete,
                at = () => scarab.Node.Point + RestBadge,
            });

            // Touched and let go in place, it shows its empty ring and a finger drawing it out along a long arrow for
            // a while, pointing into the table from the half it stands in so that the sign stays on the board.
            var tapped = () => scarab.Tapped;
            var at = () => scarab.Node.Point;
            var isNear = () => scarab.Node.Point.Y < table.Node.Point.Y;
            Add($"tug{i + 1}", Cue.OnEach(tapped, 1.5f, when: isNear, at: at));
            Add($"tugDown{i + 1}", Cue.OnEach(tapped, 1.5f, when: () => !isNear(), at: at));
        }

        // While a beetle aims, the ring round its shell fills a quarter at a time as it is drawn out, and burns gold
        // with the arrow once the pull gives the full speed.
        var aiming = () => table.player1.FirstOrDefault(scarab => scarab.Pull > 0);
        var atAiming = () => aiming()!.Node.Point;
        Add("reach", new Cue { when = () => aiming() is not null, at = atAiming, fade = 0 });
        foreach (var quarter in Enumerable.Range(1, 4))
        {
            Add($"charge{quarter}", new Cue
            {
                when = () => aiming()?.Pull >= Level107Beetle.FullPull * quarter / 4,
                at = atAiming,
                fade = 0,
            });
        }

        Add("reachFull", new Cue { when = () => aiming()?.Pull >= Level107Beetle.FullPull, at = atAiming, fade = 0 });

        // Where a beetle goes over the rim, a swirl holds a moment, with the beetle tumbling away into the void.
        var fallMark = () => table.Node.Point + Vector2.Clamp(table.fallen.At - table.Node.Point, FallMarkLow, FallMarkHigh);
        Add("outStag", Cue.OnEach(() => table.fallen.Theirs, 1.5f, at: fallMark));
        Add("outScarab", Cue.OnEach(() => table.fallen.Players, 1.5f, at: fallMark));

        // A beetle touched in vain lights the lamp of the side whose turn it is, for a moment.
        var refused = () => table.player1.Concat(table.player2).Sum(beetle => beetle.Refused);
        Add("theirTurnCall", Cue.OnEach(refused, 1.5f, when: () => !table.IsPlayer1Turn));
        Add("ourTurnCall", Cue.OnEach(refused, 1.5f, when: () => table.IsPlayer1Turn));

        // A round ends with the rows put back; the stars and a sign over the table say who took it, and the rim of the
        // little table of the round now played is lit.
        Add("roundNow1", new Cue { when = () => table.level == 0 && !table.isComplete });
        Add("roundNow2", new Cue { when = () => table.level == 1 && !table.isComplete });
        Add("round1", new Cue { when = () => table.level >= 1 });
        Add("round2", new Cue { when = () => table.isComplete });
        Add("roundWon", Cue.OnEach(() => table.level, 1.5f));
        Add("roundTwo", Cue.OnEach(() => table.level, 3, when: () => table.level == 1));
        Add("roundLost", Cue.OnEach(() => table.losses, 1.5f));
        Add("ourTurn", new Cue { when = () => table.IsPlayer1Turn });
        Add("theirTurn", new Cue { when = () => !table.IsPlayer1Turn });
    }

    private static IEnumerable<Level107Beetle> InPlay(IEnumerable<Level107Beetle> beetles) =>
        beetles.Where(beetle => beetle.IsActive);

    /// <summary>The opponent never misses, so to make a fair match its beetles are lighter and tire sooner.</summary>
    private Level107Beetle Beetle(string name, bool isPlayers)
    {
        Solid(name, new Body
        {
            Kind = BodyKind.Dynamic,
            Mass = isPlayers ? 2 : 1,
            Damping = isPlayers ? 0.1f : 0.25f,
            Bounce = 1,
            Friction = 0,
            GravityScale = 0,
            FixedRotation = true,
        });
        var arrow = Stamp("arrow", Find(name));
        (arrow.LocalPosition, arrow.Scale) = (new Vector3(0, 0, 0.005f), Vector2.Zero);
        var beetle = new Level107Beetle { controller = table, arrow = arrow, isPlayers = isPlayers };

        // Drawn out to the full speed, the arrow burns gold.
        var full = Stamp("arrowFull", arrow);
        full.LocalPosition = new Vector3(0, 0, -0.001f);
        Add(full, new Cue { when = () => beetle.Pull >= Level107Beetle.FullPull, fade = 0 });
        return beetle;
    }

    private bool IsStill() => table.player1.Concat(table.player2).All(beetle => beetle.body.Velocity == Vector2.Zero);

    /// <summary>The shortest shot with none of our own beetles in its way.</summary>
    private (Level107Beetle Shooter, Level107Beetle Target) BestShot() => InPlay(table.player1)
        .SelectMany(_ => InPlay(table.player2), (shooter, target) => (shooter, target))
        .MinBy(shot => (IsBlocked(shot.shooter, shot.target), shot.shooter.Node.DistanceTo(shot.target.Node)));

    private bool IsBlocked(Level107Beetle shooter, Level107Beetle target)
    {
        var line = target.Node.Point - shooter.Node.Point;
        return InPlay(table.player1)
            .Select(other => (other.Node.Point - shooter.Node.Point).Rotated(-line.Angle))
            .Any(offset => offset.X > 0 && MathF.Abs(offset.Y) < Clearance);
    }
}

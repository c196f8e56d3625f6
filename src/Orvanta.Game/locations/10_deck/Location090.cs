namespace Orvanta.Game.Locations;

/// <summary>Through the reef in the storm.</summary>
public sealed class Location090 : Location
{
    /// <summary>Never more than two turns of the wheel, which a mouse makes with time to spare.</summary>
    private static readonly int[] Offsets = [-1, 1, -2, -1, 2];

    /// <summary>Seconds a thrown life ring stays in sight, so that a look after the crash sees it go.</summary>
    private const float SpareHold = 1.2f;

    /// <summary>How far a thrown life ring falls while it is in sight.</summary>
    private const float SpareFall = 0.6f;

    /// <summary>Seconds the tick stays in a cell that a counted turn has left.</summary>
    private const float CountedHold = 1;

    /// <summary>Seconds the course bar and the wheel flare when new rocks are sighted, long enough for a look to catch.</summary>
    private const float Sighted = 1.2f;

    private Level090LeftFrame voyage = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap("ship");
        foreach (var _ in Offsets)
        {
            yield return WaitUntil(() => voyage.Value != 0, "rocks come into sight") with { Beat = 0.5f };
            while (voyage.Value is var offset and not 0)
            {
                var turn = Turn("wheel", -450 * Math.Sign(offset), new Vector2(0, 0.7f), () => voyage.Value != offset);
                yield return turn with { Beat = 0.2f };
            }
        }

        yield return WaitUntil(Controller.IsCompleteLevel, "the last rocks are passed");
    }

    protected override void Wire()
    {
        voyage = Node.Add(new Level090LeftFrame
        {
            progress = Find("voyageBar"),
            controller = Controller,
            starSuccess = Picture("starSuccess"),
            starFail = Picture("starFail"),
            frame = Node.Add(new Level090TopFrame { progress = Find("courseBar") }),
            rockLeft = SpriteOf("rockLeft"),
            rockRight = SpriteOf("rockRight"),
            stars = SpritesOf("slot", Offsets.Length),
            correct = Offsets,
        });
        voyage.progress.Scale = Vector2.UnitX;
        voyage.wheel = Add("wheel", new Level090Wheel
        {
            star = Star("wheel"),
            frame = voyage,
            pips = SpritesOf("turnPip", 8),
            dial = Find("turnDial"),
            rest = SpritesOf("turnRest", 8),
            goOnClockwise = Find("goOnClockwise"),
            goOnAnticlockwise = Find("goOnAnticlockwise"),
            courseBar = voyage.frame.progress,
        });
        var ship = Add("ship", new Level090Ship
        {
            frame = voyage,
            progress = voyage.frame.progress,
            wheel = Find("wheel"),
            ship = Find("ship"),
            startSign = SpriteOf("startSign"),
            helm = voyage.wheel,
        });

        // The gap answers the wheel as it turns: a part turn slides it that part of the way to where the whole turn puts it.
        // The bar's heading marks slide with it, a cell for a whole turn.
        Node.Add(new Lean { voyage = voyage, passage = Find("passage"), lean = Find("passageLean"), heading = Find("heading") });

        // A rock ahead of the ship would hide behind its sail: it is drawn again, faint, in front, seen through the sail.
        foreach (var side in new[] { "Left", "Right" })
        {
            Node.Add(new Edge { rock = SpriteOf($"rock{side}"), edge = SpriteOf($"rock{side}Seen") });
        }

        // A wheel in each cell that the course bar covers: one for each turn still to make, gone as a turn counts. The
        // cell that a counted turn leaves holds a green tick a moment, so that a look just after sees the bar draw back.
        var bar = voyage.frame.progress;
        var rock = SpriteOf("rockLeft");
        foreach (var (side, sign) in new[] { ("left", 1), ("right", -1) })
        {
            for (var turns = 1; turns <= Level090TopFrame.Notches; turns++)
            {
                var cell = turns - 0.5f;
                Func<bool> covered = () => sign * bar.Scale.Y / Level090TopFrame.Step >= cell;
                Func<bool> coversNext = () => sign * bar.Scale.Y / Level090TopFrame.Step >= cell + 1;
                Add($"{side}Step{turns}", new Cue { when = covered });
                // Only the outermost turn is lit, the one to make now; the next lights once the finger has let go.
                Add($"{side}Wait{turns}", new Cue { when = () => covered() && (coversNext() || voyage.wheel.IsHeldAfterTurn) });
                var wasCovered = false;
                Add($"{side}Done{turns}", Cue.After(() =>
                {
                    var (was, now) = (wasCovered, wasCovered = covered());
                    return was && !now && voyage.wheel.HasJustCounted && !Controller.IsCompleteLevel();
                }, CountedHold));
            }
        }

        // Heading for the gap while the rocks come: the middle of the gauge lights.
        Add("onCourse", new Cue { when = () => voyage.Value == 0 && rock.Alpha > 0 && !Controller.IsCompleteLevel() });

        // Under sail, while no rocks are in sight the course and the wheel rest: a turn then is lost, and the hourglass jolts at it.
        // At a crash the bar holds, framed in red, the turns that were still to make.
        var course = voyage.frame;
        Add("crashMark", new Cue { when = () => course.IsShowingMissed, fade = 0 });
        Func<bool> resting = () =>
            !ship.Collider.Enabled && rock.Alpha == 0 && !course.IsShowingMissed && !Controller.IsCompleteLevel();
        Add("resting", new Cue { when = resting });
        Add("wheelRest", new Cue { when = resting });
        Node.Add(new JoltWhileTurned { wheel = voyage.wheel.Node, sign = Find("resting"), when = resting });

        // While the rocks come, a line of foam under the bar closes in from both ends on the gap: when it is gone they are here.
        Node.Add(new Countdown { rock = rock, line = Find("rockTime"), ends = [Find("rockTimeLeft"), Find("rockTimeRight")] });

        // In port the sail is furled under its bow, which sways in the wind and shines while it waits to be untied. The wheel
        // turns, but steers nothing yet: a turn darkens its ring and veils the course bar a moment.
        Func<bool> inPort = () => ship.Collider.Enabled;
        Add("sail", new Cue { when = () => !inPort() });
        Find("bow").Rock(8, 0.08f);
        Find("bowGlow").FadeGroup(0.6f, 0.7f).Yoyo();
        Func<bool> refused = () => inPort() && voyage.wheel.IsRefusedInPort;
        // So does a whole turn under sail while no rocks are in sight: the next rocks set the course anew.
        Add("portRefusal", new Cue { when = () => refused() || voyage.wheel.IsTurnLost, fade = 0 });
        Add("portVeil", new Cue { when = refused, fade = 0 });
        Add("bowFlare", new Cue { when = refused });

        // A life ring for each crash the voyage can still take. One thrown falls from its hook before it goes, leaving the
        // hook bare, so that it is seen going; it hangs there again when the voyage starts over.
        AddAll("spare", Level090LeftFrame.FailsAllowed, (name, index) =>
        {
            var ring = Find(name);
            var hook = ring.LocalPosition;
            var (had, left) = (true, 0f);
            return new Cue
            {
                when = () =>
                {
                    var has = voyage.SparesLeft > index;
                    if (had && !has)
                    {
                        left = SpareHold;
                        ring.MoveLocalY(hook.Y - SpareFall, SpareHold);
                    }
                    else if (has && !had)
                    {
                        ring.KillTweens();
                        ring.LocalPosition = hook;
                        ring.PunchScale(Motions.Beat * 2, 0.6f);
                    }

                    (had, left) = (has, left - World.FrameTime);
                    return has || left > 0;
                },
                fade = Motions.Beat,
            };
        });
        // A finger still on the wheel after its turn counted: the hub shows it lifted, at once, while the next turn waits.
        Add("regrip", new Cue { when = () => voyage.wheel.IsWaitingForLift || voyage.wheel.TurnedPastStep, fade = 0 });

        // The rocks come in silence and out of the haze: the course bar and the wheel's rim flare a moment as they are sighted.
        Add("sighted", Cue.OnEach(() => voyage.Round, Sighted));
        Add("sightedWheel", Cue.OnEach(() => voyage.Round, Sighted));
    }

    /// <summary>Shortens a line as the rocks grow from far off to the ship's side, and hides it while none are in sight.</summary>
    private sealed class Countdown : Component
    {
        private const float Far = 0.5f;
        private const float Near = 2;

        public required Sprite rock;
        public required Node line;

        /// <summary>A small rock at each end, left then right, riding in on the line.</summary>
        public required Node[] ends;

        /// <summary>Where each small rock sits when the rocks are farthest: at the line's ends.</summary>
        private float[] reach = [];

        protected override void Update()
        {
            if (reach.Length != ends.Length)
            {
                reach = [.. ends.Select(end => end.LocalPosition.X)];
            }

            var left = Math.Clamp((Near - rock.Node.Scale.X) / (Near - Far), 0, 1);
            var shown = rock.Alpha > 0 && left > 0;
            line.Active = shown;
            line.Scale = new Vector2(left, 1);
            for (var i = 0; i < ends.Length; i++)
            {
                ends[i].Active = shown;
                ends[i].LocalPosition = ends[i].LocalPosition with { X = reach[i] * left };
            }
        }
    }

    /// <summary>
    /// Slides the rocks with the part of a turn the wheel stands at, on top of where the course has put them, so that a
    /// part turn shows at once how far it has taken the ship: a quarter turn a quarter of the way to the next step.
    /// </summary>
    private sealed class Lean : Component
    {
        public required Level090LeftFrame voyage;
        public required Node passage;
        public required Node lean;
        public required Node heading;

        /// <summary>The width of one cell of the course bar.</summary>
        private const float Cell = 0.32f;

        protected override void Update()
        {
            var part = voyage.wheel.passedAngle / Helm.FullTurn;
            var x = voyage.ShiftFor(voyage.Value + part) - passage.LocalPosition.X;
            lean.LocalPosition = lean.LocalPosition with { X = x };
            heading.LocalPosition = heading.LocalPosition with { X = part * Cell };
        }
    }

    /// <summary>Keeps a faint copy of a rock where the rock is, as near or far, and fainter than it by <see cref="Seen"/>.</summary>
    private sealed class Edge : Component
    {
        public required Sprite rock;
        public required Sprite edge;

        private const float Seen = 0.4f;

        protected override void Update()
        {
            var depth = edge.Node.LocalPosition.Z;
            edge.Node.LocalPosition = rock.Node.LocalPosition with { Z = depth };
            edge.Node.Scale = rock.Node.Scale;
            edge.Alpha = rock.Alpha * Seen;
        }
    }

    /// <summary>Jolts a sign whenever the wheel turns while the sign applies, at most once in a while.</summary>
    private sealed class JoltWhileTurned : Component
    {
        private const float Rest = 0.5f;

        public required Node wheel;
        public required Node sign;
        public required Func<bool> when;

        private float angle;
        private float quiet;

        protected override void Update()
        {
            quiet -= World.FrameTime;
            if (wheel.LocalRotation != angle && when() && quiet <= 0)
            {
                sign.Jolt(0.25f);
                quiet = Rest;
            }

            angle = wheel.LocalRotation;
        }
    }
}

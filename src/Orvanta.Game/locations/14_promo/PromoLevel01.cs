/*
 * Runs an aim round a target at constant speed while the player picks an arrow and taps to shoot.
 * An arrow, its field, its stuck twin and its cues share one index, and Field turns that index
 * into a point on the aim's own path. The target's currentArrow and countArrowsInTarget decide
 * which cues show.
 */
namespace Orvanta.Game.Locations;

/// <summary>The archers' tower: each arrow belongs in the field of the target that bears its badge.</summary>
public sealed class PromoLevel01 : PromoLevel
{
    private const float Orbit = 0.56f;
    /// <summary>
    /// Seconds for one round, so the aim moves 60 degrees a second.
    /// </summary>
    private const float LapTime = 6;

    /// <summary>A little more than the painted field, so that an arrow on its rim counts.</summary>
    private const float FieldRadius = 0.31f;

    /// <summary>Where each arrow's field lies on the aim's round, in degrees.</summary>
    private static readonly float[] Fields = [45, 225, 135, 315];

    public override IEnumerable<Step> Walkthrough()
    {
        var aim = Find("aim");
        for (var i = 0; i < Fields.Length; i++)
        {
            yield return Tap($"arrow{i + 1}");
            // The tap waits until the aim is within 0.1 of the field's middle, well inside
            // FieldRadius. That is about 10 degrees either side, or a third of a second in each
            // lap.
            yield return Tap(Find("target").ToWorld(Field(i)), () => Vector2.Distance(aim.LocalPoint, Field(i)) < 0.1f);
        }
    }

    protected override void Wire()
    {
        // The index is cast to ArrowType here and again for the arrows below, so both casts must
        // run in the same order for arrow and field to match. Neighbouring fields lie about 0.79
        // apart, more than twice FieldRadius, so they never overlap.
        var target = Add("target", new PromoLevel01TargetController
        {
            door = SpriteOf("doorway"),
            arrowsInTarget = AddAll("stuck", Fields.Length, (_, i) => new PromoLevel01ArrowInTarget
            {
                arrowType = (PromoLevel01Arrow.ArrowType)i,
                validPosition = [Field(i)],
                radius = [FieldRadius],
            }),
        });
        target.arrows = AddAll("arrow", Fields.Length, (_, i) => new PromoLevel01Arrow
        {
            currentType = (PromoLevel01Arrow.ArrowType)i,
            controller = target,
        });
        foreach (var (i, arrow) in target.arrows.Index())
        {
            Stamp($"field{i + 1}", Find("fields"), Field(i));
            Add($"chosen{i + 1}", new Cue { when = () => target.currentArrow == arrow });
            Add($"sight{i + 1}", new Cue { when = () => target.currentArrow == arrow });
            var field = Field(i);
            Find($"lit{i + 1}").LocalPoint = field;
            // The aim is assigned only further down, which works because the condition reads
            // target.aim when it is asked, and only once an arrow is chosen.
            Add($"lit{i + 1}", new Cue
            {
                when = () => target.currentArrow == arrow && Vector2.Distance(target.aim.Node.LocalPoint, field) < FieldRadius,
            });
        }

        // Both cues need an empty target, so they guide the first shot alone.
        Add("pickCue", new Cue { when = () => target is { countArrowsInTarget: 0, currentArrow: null } });
        Add("shootCue", new Cue { when = () => target is { countArrowsInTarget: 0, currentArrow: not null } });

        target.aim = Add("aim", new PromoLevel01Aim { controller = target });
        var aim = target.aim.Node;
        aim.Animate(() => 0, angle => aim.LocalPoint = Geometry.Heading(angle) * Orbit, 360, LapTime)
            .Eased(Ease.Linear)
            .Loop();
    }

    private static Vector2 Field(int arrow) => Geometry.Heading(Fields[arrow]) * Orbit;
}

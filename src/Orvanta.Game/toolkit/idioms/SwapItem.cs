namespace Orvanta.Game;

/// <summary>Beside an entity whose targets are its fellows: dropped on one, it changes places with it.</summary>
public abstract class SwapItem : Carried
{
    /// <summary>The place where it stands now.</summary>
    public required int current;

    /// <summary>The place where it belongs.</summary>
    public required int correct;

    public virtual bool IsCorrect => current == correct;

    /// <summary>The swaps that sort the items, each chosen when the one before has been made.</summary>
    public static IEnumerable<Step> Sorting(SwapItem[] items) => items
        .Where(item => item.current != item.correct)
        .Select(item => Moves.Drag(item, to: items.First(other => other.current == item.correct)));

    /// <summary>Retires it, in its place even if it was in the hand.</summary>
    public override void Deactivate()
    {
        entity.Enabled = false;
        entity.ReturnHome();
        Retire(star);
    }

    protected override void Start()
    {
        entity.IsDestroy = false;
        entity.onUse.AddAction(() =>
        {
            Play(Sound.Drop);
            Swap(entity.usedObj!.Get<SwapItem>());
        });
    }

    /// <summary>Both items have arrived.</summary>
    protected abstract void OnSwapped();

    private void Swap(SwapItem with)
    {
        (current, with.current) = (with.current, current);
        (entity.startPosition, with.entity.startPosition) = (with.entity.startPosition, entity.startPosition);
        Node.Move(entity.startPosition, Motions.Beat);
        with.Node.Move(with.entity.startPosition, Motions.Beat).Then(OnSwapped);
    }
}

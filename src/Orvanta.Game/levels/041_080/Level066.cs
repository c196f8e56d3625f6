namespace Orvanta.Game.Levels;

/// <summary>The rocks that bury the bag.</summary>
public sealed class Level066Rocks : RockPile
{
    public required Level066Bag bag;

    protected override void Throw(float distance)
    {
        Play(Sound.Drop);
        base.Throw(distance);
    }

    protected override void OnCleared()
    {
        base.OnCleared();
        bag.Activate();
    }
}

/// <summary>A tap unpacks the bag, and then it can be dragged off the knife.</summary>
public sealed class Level066Bag : Drag, IClickHandler
{
    public required TutorialStar star;
    public required TutorialStar iceStar;
    public required Sprite closed;
    public required Level066Matchbox matchbox;
    public required Level066PowderBag powderbag;
    public required Level066Knife knife;
    public required Level066Pocket pocket;

    public bool IsOpened => isOpened;

    private bool isOpened;

    public void Activate()
    {
        isComplete = true;
        Offer(star);
        pocket.Activate();
        onComplete.AddAction(() =>
        {
            knife.Activate();
            pocket.Deactivate();
            Node.Active = false;
        });
    }

    public void OnClick(PointerEvent pointer)
    {
        if (isOpened)
        {
            return;
        }

        isOpened = true;
        isComplete = false;
        closed.CrossFade(Sprite);
        matchbox.Activate();
        powderbag.Activate();
        iceStar.Show();
        Play(Sound.Drop);
    }
}

/// <summary>The bag's pocket, with the hidden coin in it.</summary>
public sealed class Level066Pocket : TapBehaviour
{
    public required Coin coin;
    public required Node bag;

    public void Activate() => Collider.Enabled = true;

    public void Deactivate() => Retire();

    protected override void OnTap(Vector2 tapPosition)
    {
        coin.Node.Point = coin.Node.Point with { X = bag.Point.X + 0.3f };
        coin.ShowCoin();
        coin.Node.SetParent(bag.Parent!);
        Retire();
    }
}

/// <summary>Something from the bag, to be used once on the ice.</summary>
public abstract class Level066Tool : Carried
{
    public void Activate()
    {
        Offer(star, fadeIn: true);
        entity.onUse.AddAction(OnUse);
    }

    protected abstract void OnUse();
}

/// <summary>Powder on the ice gives the matches something to light.</summary>
public sealed class Level066PowderBag : Level066Tool
{
    public required Sprite powder;
    public required Entity matchbox;

    protected override void OnUse()
    {
        Play(Sound.Magic);
        powder.FadeIn();
        powder.Node.Jolt(0.15f);
        matchbox.objects.Add(entity.usedObj!);
    }
}

/// <summary>Lights the powder.</summary>
public sealed class Level066Matchbox : Level066Tool
{
    public required Level066Fire fire;

    protected override void OnUse()
    {
        Play(Sound.Fire);
        fire.Activate();
    }
}

/// <summary>A flash that melts the block down to what a knife can manage.</summary>
public sealed class Level066Fire : Script
{
    public required TutorialStar star;
    public required Sprite powder;
    public required Sprite ice;
    public required Entity knife;

    public void Activate()
    {
        star.Complete();
        Sprite.FadeIn().Then(() =>
        {
            Sprite.FadeOut();
            powder.FadeOut();
            ice.FadeOut();
            knife.objects.Add(ice.Node);
            Enabled = false;
        });
    }
}

/// <summary>Chips the key out of the last of the ice.</summary>
public sealed class Level066Knife : Level066Tool
{
    public required Level066Key key;

    protected override void OnUse()
    {
        Play(Sound.Drop);
        key.Activate();
    }
}

/// <summary>The key in the ice.</summary>
public sealed class Level066Key : OwnKey
{
    public required Sprite inIce;
    public required Node door;

    public override void Activate()
    {
        inIce.FadeOut();
        Arm(fadeIn: true);
    }

    protected override void Finish()
    {
        door.Jolt(0.15f);
        base.Finish();
    }
}

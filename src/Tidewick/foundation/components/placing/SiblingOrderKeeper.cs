namespace Tidewick;

/// <summary>Takes a place among its siblings, and takes it back every few frames.</summary>
public abstract class SiblingOrderKeeper : Component
{
    const int FramesBetweenChecks = 10;

    protected abstract void TakePlace();

    protected override void OnEnable() => TakePlace();

    protected override void OnUpdate()
    {
        if (Clock.FrameCount % FramesBetweenChecks == 0)
            TakePlace();
    }
}

/// <summary>Stays behind its siblings.</summary>
public class FirstIndexOfParent : SiblingOrderKeeper
{
    protected override void TakePlace() => Owner.MoveToFirst();
}

/// <summary>Stays in front of its siblings.</summary>
public class LastIndexOfParent : SiblingOrderKeeper
{
    protected override void TakePlace() => Owner.MoveToLast();
}

namespace Tidewick;

/// <summary>The bubbles that rise through the battle's water and burst from the fish's mouth on a push.</summary>
public sealed class bubblesController : Component
{
    const float FloorHeight = 5;
    const float MouthLift = 105;
    const float MouthBubbleSpeed = 2;

    public SceneObject content;

    /// <summary>The anchor at the fish's mouth.</summary>
    public SceneObject content2;

    /// <summary>The template of a bubble, which switches itself off once it has risen, to be sent up again.</summary>
    public SceneObject BuddleFilho;

    /// <summary>Seconds between two ambient bubbles.</summary>
    public float tempo;

    public float currentTime;
    public int bubbleRespawnQuantity;
    public float bubbleRespawnRange;

    protected override void OnStart()
    {
        currentTime = tempo;

        // As many as can be rising at once, made as the first battle opens rather than one by one while it goes on.
        var rising = BuddleFilho.GetInChildren<Animator>(includeInactive: true)!.StateLength / tempo + bubbleRespawnQuantity;
        for (var made = content.Children.Count; made < rising; made++)
            Stage.Copy(BuddleFilho, content).SetActive(false);
    }

    protected override void OnUpdate()
    {
        currentTime -= Clock.UnscaledDelta;
        if (currentTime > 0)
            return;
        currentTime = tempo;
        NewBubble(0.75f, 1.25f, speed: 1).LocalPosition = new Vector3(Dice.Range(-Display.Width, Display.Width), FloorHeight, 0);
    }

    public void BubblesMounth()
    {
        for (var i = 0; i < bubbleRespawnQuantity; i++)
        {
            var bubble = NewBubble(0.35f, 0.5f, MouthBubbleSpeed);
            bubble.Position = content2.Position + new Vector3(Scatter(), MouthLift + Scatter(), 0);
        }
        currentTime = tempo;
    }

    float Scatter() => Dice.Range(-bubbleRespawnRange, bubbleRespawnRange);

    /// <summary>A bubble that has risen is sent up again, since a new copy every few frames is garbage for the collector.</summary>
    SceneObject NewBubble(float smallest, float largest, float speed)
    {
        var bubble = Risen() ?? Stage.Copy(BuddleFilho, content);
        bubble.SetActive(true);
        var scale = Dice.Range(smallest, largest);
        bubble.LocalScale = new Vector3(scale, scale, 1);
        bubble.GetInChildren<Animator>()!.Speed = speed;
        return bubble;
    }

    SceneObject? Risen()
    {
        var bubbles = content.Children;
        for (var index = 0; index < bubbles.Count; index++)
        {
            if (!bubbles[index].ActiveSelf)
                return bubbles[index];
        }
        return null;
    }
}

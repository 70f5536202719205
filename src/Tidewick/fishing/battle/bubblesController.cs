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

    /// <summary>The template of a bubble, which removes itself.</summary>
    public SceneObject BuddleFilho;

    /// <summary>Seconds between two ambient bubbles.</summary>
    public float tempo;

    public float currentTime;
    public int bubbleRespawnQuantity;
    public float bubbleRespawnRange;

    protected override void OnStart() => currentTime = tempo;

    protected override void OnUpdate()
    {
        currentTime -= Clock.UnscaledDelta;
        if (currentTime > 0)
            return;
        currentTime = tempo;
        NewBubble(0.75f, 1.25f).LocalPosition = new Vector3(Dice.Range(-Display.Width, Display.Width), FloorHeight, 0);
    }

    public void BubblesMounth()
    {
        for (var i = 0; i < bubbleRespawnQuantity; i++)
        {
            var bubble = NewBubble(0.35f, 0.5f);
            bubble.Position = content2.Position + new Vector3(Scatter(), MouthLift + Scatter(), 0);
            bubble.GetInChildren<Animator>()!.Speed = MouthBubbleSpeed;
        }
        currentTime = tempo;
    }

    float Scatter() => Dice.Range(-bubbleRespawnRange, bubbleRespawnRange);

    SceneObject NewBubble(float smallest, float largest)
    {
        var bubble = Stage.Copy(BuddleFilho, content);
        var scale = Dice.Range(smallest, largest);
        bubble.LocalScale = new Vector3(scale, scale, 1);
        return bubble;
    }
}

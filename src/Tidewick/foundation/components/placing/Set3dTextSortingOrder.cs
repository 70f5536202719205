namespace Tidewick;

/// <summary>Sorts a text that stands in the world.</summary>
public class Set3dTextSortingOrder : Component
{
    public Renderer thisRenderer;
    public string layerName = "Default";
    public int order;

    protected override void OnEnable()
    {
        thisRenderer.SortingLayer = layerName;
        thisRenderer.SortingOrder = order;
    }
}

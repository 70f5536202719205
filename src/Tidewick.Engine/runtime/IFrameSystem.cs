namespace Tidewick.Engine;

/// <summary>An engine system that takes part in the frame. A slot of this kind joins when it is first asked for.</summary>
public interface IFrameSystem
{
    /// <summary>At the start of the frame, after service answers.</summary>
    void ReadInput() { }

    /// <summary>In each physics step, after the components' own.</summary>
    void StepPhysics() { }

    /// <summary>Just before the updates.</summary>
    void MoveAgents() { }

    /// <summary>After the routines.</summary>
    void Animate() { }

    /// <summary>After destruction.</summary>
    void LayOut() { }

    /// <summary>Last of all.</summary>
    void ReportVisibility() { }
}

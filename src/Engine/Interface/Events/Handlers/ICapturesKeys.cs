namespace Undermaw.Engine;

/// <summary>A widget that can take the keys for itself, which mutes navigation, submit and cancel while it is selected.</summary>
public interface ICapturesKeys
{
    bool IsCapturingKeys { get; }
}

namespace Undermaw.Engine;

/// <summary>How a request to the outside services ended.</summary>
public enum ServiceStatus
{
    Success,
    SignedOut,
    Failed,
}

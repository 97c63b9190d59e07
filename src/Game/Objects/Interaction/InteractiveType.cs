namespace Undermaw;

/// <summary>Who may use an object: the hero (1P), the dog (2P), or either.</summary>
public enum InteractiveType
{
    Only1P,
    Only2P,
    Both,
}

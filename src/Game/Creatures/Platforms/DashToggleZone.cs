namespace Undermaw;

/// <summary>Allows or forbids dashing for whoever enters it. Leaving changes nothing, so these come in pairs.</summary>
public sealed class DashToggleZone : Component
{
    public bool toggleValue = true;

    protected override void TriggerEntered(Collider other)
    {
        var character = other.Get<CharacterController2D>();
        if (character != null)
            character.canUseDash = toggleValue;
    }
}

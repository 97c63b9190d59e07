namespace Undermaw;

/// <summary>Catches a hero who missed a gap, and sets him back on its edge with all his dashes.</summary>
public sealed class Tutorial_TeleportPosition : Component
{
    private const float HintSeconds = 3;

    /// <summary>Where he is put, from this object.</summary>
    public Vector2 teleportPosition;
    public SceneObject? teleportFxPrefab;

    protected override void TriggerEntered(Collider other)
    {
        if (!Party.IsHero(other))
            return;
        var motor = Party.Leader._characterController2D;
        motor.ramainingDashCount = motor.maxDashCount;
        Feedback.Narrate("Tutorial_Dash_Pointer", HintSeconds);
        Party.Leader.SetRoomPosition(Position + teleportPosition);
        Feedback.Effect(teleportFxPrefab, Party.Leader.Position + Party.Waist);
    }
}

namespace Undermaw.Engine;

/// <summary>The fields that one animator has keyed, so that a clip that is cut short leaves nothing half moved.</summary>
internal sealed class TrackSet(SceneObject animated)
{
    private readonly Dictionary<string, KeyedField?> fields = [];
    private AnimationClip? applied;

    public void Apply(AnimationClip clip, float time)
    {
        applied = clip;
        foreach (var track in clip.Tracks)
        {
            if (!fields.TryGetValue(track.Target, out var field))
                fields[track.Target] = field = track.Bind(animated);
            field?.Apply(track, time);
        }
    }

    /// <summary>Puts back what the last clip keyed, unless the next one keys it too.</summary>
    public void RestoreAllBut(AnimationClip? next)
    {
        if (applied is not { } last)
            return;
        applied = next;
        foreach (var track in last.Tracks)
        {
            var field = fields.GetValueOrDefault(track.Target);
            if (last.keepPose)
                field?.Release();
            else if (next?.tracks.ContainsKey(track.Target) != true)
                field?.Restore();
        }
    }
}

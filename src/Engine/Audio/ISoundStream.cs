namespace Undermaw.Engine;

/// <summary>One listener's way through a clip, a stereo frame at a time.</summary>
internal interface ISoundStream
{
    /// <summary>False once the clip is over, which a looping one never is.</summary>
    bool TryRead(bool loop, out Vector2 frame);
}

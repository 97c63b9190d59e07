namespace Undermaw.Engine;

/// <summary>Sign-in, achievements and cloud saves. Every answer comes in a later step, on the game's thread.</summary>
public interface IOutsideServices
{
    bool IsSignedIn { get; }

    /// <summary>The ids of the achievements unlocked so far.</summary>
    IReadOnlyCollection<string> Achievements { get; }

    void SignIn(Action<ServiceStatus> done);

    /// <summary>An empty id is refused; unlocking twice is harmless.</summary>
    void Unlock(string achievementId, Action<ServiceStatus> done);

    /// <summary>A save that does not exist yet opens with no played time and no bytes.</summary>
    void OpenSave(string name, Action<ServiceStatus, CloudSave?> done);

    void ReadSave(CloudSave save, Action<ServiceStatus, byte[]?> done);

    /// <summary>Replaces the copy with these bytes, and with the played time and description of <paramref name="save"/>.</summary>
    void CommitSave(CloudSave save, byte[] bytes, Action<ServiceStatus, CloudSave?> done);

    /// <summary>Deleting a save that does not exist is harmless.</summary>
    void DeleteSave(string name, Action<ServiceStatus> done);
}

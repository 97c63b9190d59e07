using System.Text;
using System.Text.Json;

namespace Undermaw.Engine;

/// <summary>
/// Outside services that need no account: achievements in a file, and cloud copies in a folder that the player can
/// point at a synchronised drive.
/// </summary>
public sealed class LocalServices : IOutsideServices
{
    /// <summary>The preference that names the folder for cloud copies.</summary>
    public const string CloudFolderKey = "CloudFolder";

    // A slot of today is some tens of kilobytes, and its copy a third larger again.
    private const long MostCopyBytes = 32 << 20;

    // Two dozen achievements' ids.
    private const long MostAchievementBytes = 64 << 10;

    public bool IsSignedIn { get; private set; }

    /// <summary>For tests: while set, every request fails.</summary>
    public bool IsFailing { get; set; }

    /// <summary>
    /// A file that cannot be read counts as none: the next unlock writes it anew, and the town's checks make up the
    /// rest. A damaged one, or whatever stands in its place, is set aside, so that the next unlock can be written.
    /// </summary>
    public IReadOnlyCollection<string> Achievements
    {
        get
        {
            if (!SafeFile.IsThere(AchievementsPath))
                return [];
            try
            {
                return Encoding
                    .UTF8.GetString(SafeFile.ReadAtMost(AchievementsPath, MostAchievementBytes))
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            }
            catch (InvalidDataException error)
            {
                SetAside(AchievementsPath, DamagedAchievementsPath, $"The achievements count as none: {error.Message}");
            }
            catch (Exception error) when (SafeFile.IsDiskError(error))
            {
                Log.Warning($"The achievements cannot be read just now, and count as none: {error.Message}");
            }
            return [];
        }
    }

    private static string AchievementsPath => DataFolder.PathOf("achievements.txt");

    private static string DamagedAchievementsPath => DataFolder.PathOf("achievements.damaged.txt");

    private static string CloudFolder =>
        Preferences.GetText(CloudFolderKey) is { Length: > 0 } chosen ? chosen : DataFolder.PathOf("Cloud");

    /// <summary>
    /// Clears the temporary files of cloud copies whose writing was cut short. A folder that the player chose may hold
    /// others' files too, so only our own folder is cleared.
    /// </summary>
    public static void ClearLeftovers()
    {
        if (Preferences.GetText(CloudFolderKey).Length == 0)
            SafeFile.ClearLeftovers(CloudFolder);
    }

    public void SignIn(Action<ServiceStatus> done) =>
        OutsideServices.AnswerLater(() =>
        {
            IsSignedIn = !IsFailing;
            done(IsSignedIn ? ServiceStatus.Success : ServiceStatus.Failed);
        });

    public void SignOut() => IsSignedIn = false;

    public void Unlock(string achievementId, Action<ServiceStatus> done) =>
        Serve(() => AddAchievement(achievementId), (status, _) => done(status));

    public void OpenSave(string name, Action<ServiceStatus, CloudSave?> done) => Serve(() => ReadCopy(name).Save, done);

    public void ReadSave(CloudSave save, Action<ServiceStatus, byte[]?> done) =>
        Serve(() => ReadCopy(save.Name).Bytes, done);

    public void CommitSave(CloudSave save, byte[] bytes, Action<ServiceStatus, CloudSave?> done) =>
        Serve(() => WriteCopy(new Copy(save, bytes)), done);

    public void DeleteSave(string name, Action<ServiceStatus> done) =>
        Serve(() => DeleteCopy(name), (status, _) => done(status));

    private static string DeleteCopy(string name)
    {
        if (File.Exists(PathOfCopy(name)))
            File.Delete(PathOfCopy(name));
        return name;
    }

    private static string PathOfCopy(string name, string kind = "") =>
        Path.Combine(CloudFolder, $"{Uri.EscapeDataString(name)}{kind}.json");

    private static string PathOfDamagedCopy(string name) => PathOfCopy(name, ".damaged");

    private static Copy ReadCopy(string name)
    {
        var empty = new Copy(new CloudSave(name), []);
        if (!SafeFile.IsThere(PathOfCopy(name)))
            return empty;
        try
        {
            // The name comes from the caller, never from the file: the game makes a local path of it.
            if (
                JsonSerializer.Deserialize<Copy>(SafeFile.ReadAtMost(PathOfCopy(name), MostCopyBytes)) is
                { Save: not null, Bytes: not null } copy
            )
                return copy with { Save = copy.Save with { Name = name } };
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            SetAside(
                PathOfCopy(name),
                PathOfDamagedCopy(name),
                $"The cloud copy of {name} is damaged: {error.Message}"
            );
        }
        return empty;
    }

    private static CloudSave WriteCopy(Copy copy)
    {
        var path = PathOfCopy(copy.Save.Name);
        // A folder cannot be written over, whereas a file, a pipe or a link can.
        if (Directory.Exists(path))
            SetAside(
                path,
                PathOfDamagedCopy(copy.Save.Name),
                $"A folder stands where the cloud copy of {copy.Save.Name} belongs"
            );
        SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(copy));
        return copy.Save;
    }

    private string? AddAchievement(string id)
    {
        if (string.IsNullOrWhiteSpace(id))
            return null;
        var earned = Achievements;
        if (!earned.Contains(id))
            SafeFile.Write(AchievementsPath, Encoding.UTF8.GetBytes(string.Join('\n', [.. earned, id])));
        return id;
    }

    // What is damaged is kept for whoever looks into it later, under a name that nothing reads, and its own name is
    // left free for the next write. A folder that cannot be written only costs that.
    private static void SetAside(string path, string aside, string damage)
    {
        try
        {
            SafeFile.SetAside(path, aside);
            Log.Warning($"{damage}; it was kept as {Path.GetFileName(aside)}");
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"{damage}; it could not be set aside: {error.Message}");
        }
    }

    /// <summary>Does the work at once, so that quitting cannot lose it, and answers later. No result is a failure.</summary>
    private void Serve<T>(Func<T?> work, Action<ServiceStatus, T?> done)
        where T : class
    {
        var result = IsSignedIn && !IsFailing ? Attempt(work) : null;
        var failure = IsSignedIn ? ServiceStatus.Failed : ServiceStatus.SignedOut;
        OutsideServices.AnswerLater(() => done(result is null ? failure : ServiceStatus.Success, result));
    }

    private static T? Attempt<T>(Func<T?> work)
        where T : class
    {
        try
        {
            return work();
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"The outside services failed: {error.Message}");
            return null;
        }
    }

    /// <summary>One file holds both, so that a played time can never describe other bytes.</summary>
    private sealed record Copy(CloudSave Save, byte[] Bytes);
}

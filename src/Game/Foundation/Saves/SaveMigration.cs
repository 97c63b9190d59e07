namespace Undermaw;

/// <summary>One step of <see cref="SaveMigrations"/>: what it does, in a few words, and the doing of it.</summary>
internal sealed record SaveMigration(string What, Action<SaveData> Apply);

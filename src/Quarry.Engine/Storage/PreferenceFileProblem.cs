namespace Quarry.Engine.Storage;

/// <summary>Why the store file cannot keep this run's progress, found before play (<see cref="PreferenceFileCheck"/>).</summary>
internal sealed record PreferenceFileProblem(PreferenceFileProblem.Cause Why, string Reason)
{
    public enum Cause
    {
        /// <summary>Another process holds the file locked past the wait.</summary>
        Locked,

        /// <summary>A newer build wrote the file; it must stay as it is.</summary>
        NewerBuild,

        /// <summary>The file can be neither read nor saved: not a regular file, a broken link, no room for its journal.</summary>
        NotKept,

        /// <summary>The data folder's path is too long for the store's files.</summary>
        FolderPathTooLong,
    }
}

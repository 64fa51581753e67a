namespace Korvel.Saving.Cloud;

/// <summary>A service answer: success, or a failure with its name.</summary>
public readonly record struct CloudStatus(bool Success, string Name)
{
    public static readonly CloudStatus Ok = new(true, "Success");

    public static CloudStatus Failed(string name) => new(false, name);
}

/// <summary>An opened snapshot: its name and the description it was last committed with.</summary>
public sealed record CloudSnapshot(string Name, string Description);

/// <summary>
/// The cloud save service the sync manager talks to. Every operation answers exactly once through its callback, on
/// the main thread, now or on a later frame; <see cref="Pump"/> runs once a frame to deliver later answers.
/// </summary>
public interface ICloudSaveService
{
    /// <summary>The name that starts every line the sync manager logs.</summary>
    string ServiceName { get; }

    void Activate();

    void Authenticate(Action<CloudStatus> answer);

    /// <summary>Opens a snapshot by name, from the service's cached copy when it has one, keeping the most recent on a conflict.</summary>
    void Open(string name, Action<CloudStatus, CloudSnapshot?> answer);

    void Read(CloudSnapshot snapshot, Action<CloudStatus, byte[]?> answer);

    void Commit(CloudSnapshot snapshot, string description, byte[] bytes, Action<CloudStatus, CloudSnapshot?> answer);

    void Delete(CloudSnapshot snapshot);

    /// <summary>Unlocks one achievement by its service identifier, answering once with whether it took.</summary>
    void UnlockAchievement(string id, Action<bool> answer);

    /// <summary>The achievement identifiers the service holds as unlocked.</summary>
    IReadOnlyCollection<string> UnlockedAchievements();

    void Pump();
}

/// <summary>No cloud service on this machine: sign-in fails at once, so nobody waits for cloud data.</summary>
public sealed class UnavailableCloudService : ICloudSaveService
{
    public string ServiceName => "Cloud saves";

    public void Activate() { }

    public void Authenticate(Action<CloudStatus> answer) => answer(CloudStatus.Failed("NotAvailable"));

    public void Open(string name, Action<CloudStatus, CloudSnapshot?> answer) => answer(CloudStatus.Failed("NotAvailable"), null);

    public void Read(CloudSnapshot snapshot, Action<CloudStatus, byte[]?> answer) => answer(CloudStatus.Failed("NotAvailable"), null);

    public void Commit(CloudSnapshot snapshot, string description, byte[] bytes, Action<CloudStatus, CloudSnapshot?> answer) => answer(CloudStatus.Failed("NotAvailable"), null);

    public void Delete(CloudSnapshot snapshot) { }

    public void UnlockAchievement(string id, Action<bool> answer) => answer(false);

    public IReadOnlyCollection<string> UnlockedAchievements() => [];

    public void Pump() { }
}

namespace KALMO;

/// <summary>A service that schedules a local notification while the game is in the background, and keeps its id to cancel it.</summary>
public interface INotification
{
    int androidNotificationID { get; }

    string? iosNotificationID { get; }
}

namespace Stovetide.Game;

/// <summary>The texts and addresses the social screens send.</summary>
public static class Constants
{
    public const string shareDialogMsg = "This is a Superb Owesome Game! Check this Out.";
    public const string inviteDialogTitle = "Amazing Example";
    public const string inviteDialogMsg = "Let's Play this Great Fun Game!";
    public const string fbShareURI = "https://stovetide.example/play";
    public const string fbSharePicURI = "https://stovetide.example/share.png";
    /// <summary>The game's id on the social network, for its scores path.</summary>
    public const string AppID = "stovetide";

    public static readonly string[] readPermission = ["public_profile", "email"];
    public static readonly string[] publishPermission = ["publish_actions"];
}

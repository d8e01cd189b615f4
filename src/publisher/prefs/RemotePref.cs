using com.varsel.sdk.message;

namespace Varsel;

/// <summary>The socket server logger's session data: access token, launch count and the server's user record.</summary>
[Pref("remote_pref")]
public sealed class RemotePref : BasePref<RemotePref>
{
    public string? AccessToken;

    public int LaunchCount;

    public UserInfo? UserInfo;

    /// <summary>Sent with each session start; nothing sets it.</summary>
    public int RemoteConfigId;
}

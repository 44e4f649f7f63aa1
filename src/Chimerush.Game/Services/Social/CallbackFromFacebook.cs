namespace Chimerush.Game;

/// <summary>The result of a login or of a request for the publishing permission.</summary>
/// <param name="result_code">1 success, -1 an empty reply, -100 cancelled, -101 a failed login, -103 no result, -104 a failed request.</param>
public sealed record CallbackFromFacebook(int result_code, SocialLogin? result);

/// <summary>The answer of a friend-list query.</summary>
public sealed class FBFriendQuery
{
    public List<FBFriend> data = [];
}

public sealed class FBFriend
{
    public string id = "";
    public string name = "";
}

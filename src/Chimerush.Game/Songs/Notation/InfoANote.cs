namespace Chimerush.Game;

/// <summary>One parsed token of a score.</summary>
/// <param name="id">The note ids, one inner list per name.</param>
/// <param name="height">The length in tile units.</param>
/// <param name="isMute">The token is a rest.</param>
/// <param name="isContinuous">The names sound one after another over the token's length instead of together.</param>
public sealed record InfoANote(List<List<int>> id, float height, bool isMute, bool isContinuous);

namespace Chimerush.Game;

/// <summary>The answer of the geo-location service. Any field may be absent.</summary>
public sealed class CountryCodeModel
{
    public string? status;
    public string? country;
    public string? countryCode;
    public string? region;
    public string? regionName;
    public string? city;
    public float lat;
    public float lon;
    public string? timezone;
    public string? isp;
    public string? org;
    public string? query;

    /// <summary>The two-letter code in lower case; a single space when there is none.</summary>
    public string GetCountryCode() => string.IsNullOrEmpty(countryCode) ? " " : countryCode.ToLowerInvariant();
}

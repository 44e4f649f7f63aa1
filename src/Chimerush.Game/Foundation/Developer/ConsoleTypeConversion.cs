/*
 * Turns the tokens of a typed command into boxed values of a wanted type. TryConvert picks the
 * path by type: vectors and arrays go to helpers that call it again for their parts, booleans go
 * to word lists, and the rest goes to the type's own converter. CanConvert makes the same choice
 * from the type alone, before there is a token.
 */
using System.ComponentModel;
using System.Globalization;
using System.Numerics;

namespace Chimerush.Game;

/// <summary>Turns command tokens into parameter values: whatever a type converter reads from text, arrays, booleans and vectors.</summary>
public static class ConsoleTypeConversion
{
    private static readonly string[] TrueWords = ["1", "yes", "on", "true"];
    private static readonly string[] FalseWords = ["0", "no", "off", "false"];

    public static bool CanConvert(Type type) => type == typeof(bool) || type == typeof(Vector2)
        || (type.IsArray && CanConvert(type.GetElementType()!))
        || (!type.IsArray && TypeDescriptor.GetConverter(type).CanConvertFrom(typeof(string)));

    /// <summary>Converts one token: a text, or a list of tokens for an array or a vector.</summary>
    public static bool TryConvert(object token, Type type, out object? value)
    {
        value = null;
        if (type == typeof(Vector2))
            return TryVector(token, out value);
        if (type.IsArray)
            return TryArray(token, type.GetElementType()!, out value);
        if (token is not string text)
            return false;
        // Booleans are taken out before the general path because the framework's converter reads
        // "true" and "false" but not words such as "on" or "0".
        if (type == typeof(bool))
            return TryBool(text, out value);

        try
        {
            var converter = TypeDescriptor.GetConverter(type);
            value = converter.CanConvertFrom(typeof(string)) ? converter.ConvertFrom(null, CultureInfo.InvariantCulture, text) : null;

            // "NaN" and "Infinity" read as numbers, but a speed of either would be kept in the preferences and spoil every run.
            return value is float single ? float.IsFinite(single) : value is double real ? double.IsFinite(real) : value is not null || type == typeof(string);
        }
        catch (Exception failure) when (failure is FormatException or NotSupportedException or ArgumentException or OverflowException)
        {
            return false;
        }
    }

    private static bool TryBool(string text, out object? value)
    {
        // An unknown word sets value to false too, so the result must be checked: "No" gives false
        // and succeeds, "maybe" gives false and fails.
        bool isTrue = TrueWords.Contains(text, StringComparer.OrdinalIgnoreCase);
        value = isTrue;
        return isTrue || FalseWords.Contains(text, StringComparer.OrdinalIgnoreCase);
    }

    private static bool TryVector(object token, out object? value)
    {
        value = null;
        if (token is not List<object> { Count: 2 } parts || !TryConvert(parts[0], typeof(float), out var x) || !TryConvert(parts[1], typeof(float), out var y))
            return false;
        value = new Vector2((float)x!, (float)y!);
        return true;
    }

    private static bool TryArray(object token, Type element, out object? value)
    {
        // A lone token becomes an array of one, so "5" is enough for an int[]. For a Vector2[] the
        // parts must themselves be lists of two.
        List<object> parts = token as List<object> ?? [token];
        var array = Array.CreateInstance(element, parts.Count);
        value = array;
        for (int i = 0; i < parts.Count; i++)
        {
            // One bad part fails the whole array, and value then holds a partly filled one, to be
            // used on success alone.
            if (!TryConvert(parts[i], element, out var item))
                return false;
            array.SetValue(item, i);
        }

        return true;
    }
}

namespace Shoal.Engine.Networking;

/// <summary>Escapes a value for a URL query the way HTML forms do: UTF-8 percent escapes, a space as "+".</summary>
public static class FormEscape
{
    public static string Escape(string value) =>
        Uri.EscapeDataString(value).Replace("%20", "+", StringComparison.Ordinal);
}

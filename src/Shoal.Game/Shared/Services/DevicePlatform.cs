namespace Vantry;

/// <summary>The kinds of device the store links are for; the desktop is neither.</summary>
public enum DevicePlatform
{
    Other,
    Android,
    IPhone,
}

namespace Furrowline.Platform.Storage;

/// <summary>The three kinds of value the settings store keeps; the numbers are the tags in the file.</summary>
public enum SettingType : byte
{
    String = 1,
    Int = 2,
    Float = 3,
}

/// <summary>One stored value with its type; only the field of its type is meaningful.</summary>
public readonly record struct SettingValue(SettingType Type, string String, int Int, float Float)
{
    public static SettingValue Of(string value) => new(SettingType.String, value, 0, 0f);
    public static SettingValue Of(int value) => new(SettingType.Int, "", value, 0f);
    public static SettingValue Of(float value) => new(SettingType.Float, "", 0, value);

    /// <summary>"string", "int" or "float", as the automation dump and script name them.</summary>
    public string TypeName => Type switch
    {
        SettingType.String => "string",
        SettingType.Int => "int",
        _ => "float",
    };

    /// <summary>The value as an object, for dumps.</summary>
    public object Value => Type switch
    {
        SettingType.String => String,
        SettingType.Int => Int,
        _ => Float,
    };

    /// <summary>Same type and same value; floats compare by bits so NaN equals itself.</summary>
    internal bool SameAs(SettingValue other) =>
        Type == other.Type && Type switch
        {
            SettingType.String => string.Equals(String, other.String, StringComparison.Ordinal),
            SettingType.Int => Int == other.Int,
            _ => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        };
}

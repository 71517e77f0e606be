using System.Globalization;
using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>A number in a label that eases to each new value, and ends exactly on it. Its owner attaches it.</summary>
/// <param name="textPattern">What stands around the number, such as "{0}%".</param>
/// <param name="textFormat">The number's format, such as "{0:0}".</param>
public sealed class TextUpdateAnimation(Label text, string textPattern, string textFormat) : PropertySync(0.27f, start: 0)
{
    private const float Unseen = 0.00005f;
    private const float FloatPrecision = 1e-6f;

    /// <summary>Gets the shown number each time that it is written.</summary>
    public Action<float>? ActionUpdated { get; init; }

    // The last steps toward a large number are too small for a float, so it would never arrive.
    protected override float Tolerance => Math.Max(Unseen, Math.Abs(Current) * FloatPrecision);

    public void SetupProgress(float value) => RunTo(value, speed: null);

    public void SetupProgressImmediately(float value) => Jump(value);

    protected override void Apply(float parameter)
    {
        var culture = CultureInfo.InvariantCulture;
        text.Text = string.Format(culture, textPattern, string.Format(culture, textFormat, Current));
        ActionUpdated?.Invoke(Current);
    }
}

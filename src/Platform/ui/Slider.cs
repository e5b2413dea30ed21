namespace Furrowline.Platform.Ui;

/// <summary>A horizontal value picker between a minimum and a maximum, dragged by the pointer.</summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            if (WholeNumbers)
            {
                v = MathF.Round(v);
            }
            if (v == _value)
            {
                return;
            }
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>, for loading stored choices.</summary>
    public void SetValueWithoutNotify(float value)
    {
        var handler = ValueChanged;
        ValueChanged = null;
        Value = value;
        ValueChanged = handler;
    }

    /// <summary>Runs when the pointer goes down on the slider: the value jumps there.</summary>
    public void OnPointerDown(PointerEvent e) => MoveTo(e);

    /// <summary>Runs while the pointer drags the slider.</summary>
    public void OnDrag(PointerEvent e) => MoveTo(e);

    private void MoveTo(PointerEvent e)
    {
        if (!Interactable)
        {
            return;
        }
        var rect = ((RectTransform)Transform).CanvasRect;
        var t = rect.Size.X == 0 ? 0f : (e.Position.X - rect.Min.X) / rect.Size.X;
        Value = MinValue + Math.Clamp(t, 0f, 1f) * (MaxValue - MinValue);
    }
}

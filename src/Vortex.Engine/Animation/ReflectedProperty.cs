namespace Vortex.Engine;

/// <summary>A float member of one component, read and written through its compiled accessor.</summary>
sealed class ReflectedProperty(Component component, PropertyAccessor accessor) : IAnimatedProperty
{
    public float Value
    {
        get => accessor.Get(component);
        set => accessor.Set(component, value);
    }
}

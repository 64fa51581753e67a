// The framework helpers sit in the root namespace so every subsystem reaches them without a using.
namespace Korvel;

/// <summary>A named list of asset references that content fills; catalogues load a whole group at once.</summary>
public class AddressableGroup<T>
{
    public string key = "";

    public List<T> references = new();
}

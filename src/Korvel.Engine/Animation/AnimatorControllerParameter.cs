/*
 * Describes one controller parameter; its name is hashed by the same Animator.StringToHash that
 * AnimatorCondition uses, so a condition naming it carries an equal hash.
 */
namespace Korvel.Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A bool that the transition it fires resets.</summary>
    Trigger,
}

public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorParameterType type)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>
    /// The default matching Type is set by the controller's AddFloat, AddInt or AddBool; triggers
    /// get none.
    /// </summary>
    public float DefaultFloat { get; set; }

    public int DefaultInt { get; set; }

    public bool DefaultBool { get; set; }
}

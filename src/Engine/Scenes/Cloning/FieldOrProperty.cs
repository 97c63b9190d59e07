using System.Reflection;
using System.Runtime.CompilerServices;

namespace Undermaw.Engine;

/// <summary>A field or a property, read and written alike.</summary>
public abstract class FieldOrProperty
{
    protected FieldOrProperty(MemberInfo member)
    {
        Member = member;
        Type = TypeOf(member);
        IsRequired = member.IsDefined(typeof(RequiredMemberAttribute));
    }

    /// <summary>The declaration, for reading its attributes.</summary>
    public MemberInfo Member { get; }

    public string Name => Member.Name;
    public Type Type { get; }
    public bool IsRequired { get; }

    /// <summary>The type of the value that a field or property holds.</summary>
    public static Type TypeOf(MemberInfo member) =>
        member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    public object? Get(object owner) =>
        Member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Member).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (Member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)Member).SetValue(owner, value);
    }
}

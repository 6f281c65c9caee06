using System.Linq.Expressions;
using System.Reflection;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Popups;

/// <summary>
/// One slot of <see cref="PopupsController"/>: a public field whose type is a popup kind. The
/// table is read from the fields once, so a new slot is declared by its field alone; each reader
/// is compiled, so asking every frame costs no reflection.
/// </summary>
internal sealed record PopupSlot(string Name, Type Kind, Func<PopupsController, Component?> Read)
{
    /// <summary>The slots of <paramref name="controller"/>, in declaration order.</summary>
    public static PopupSlot[] AllOf(Type controller) =>
        controller.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => IsPopupKind(field.FieldType))
            .OrderBy(field => field.MetadataToken)
            .Select(field => new PopupSlot(field.Name, field.FieldType, ReaderOf(field)))
            .ToArray();

    static bool IsPopupKind(Type type)
    {
        for (Type? t = type; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Popup<>)) return true;
        return false;
    }

    static Func<PopupsController, Component?> ReaderOf(FieldInfo field)
    {
        ParameterExpression controller = Expression.Parameter(typeof(PopupsController));
        return Expression.Lambda<Func<PopupsController, Component?>>(
            Expression.Convert(Expression.Field(controller, field), typeof(Component)), controller).Compile();
    }
}

/*
 * Turns resolved definitions into objects: a record if a class is named, otherwise a template.
 * Load gets the merged definition from the current DefinitionResolver, and either path publishes
 * the new object before its contents are bound.
 */
namespace Undermaw.Engine;

/// <summary>Makes records and templates, from every YAML file that no other loader claims.</summary>
internal sealed class DefinitionLoader : AssetLoader
{
    public override bool IsShared => false;

    public override bool Handles(ContentFile file) => false;

    public override IEnumerable<string> Entries(ContentFile file) => DefinitionResolver.EntriesOf(file);

    public override object? Load(ContentFile file, string entry)
    {
        // An abstract definition exists to be inherited from, so it yields null just as a missing
        // one does.
        if (Resources.Current.Definitions.Find(file, entry) is not { IsAbstract: false } definition)
            return null;
        return definition.ClassKey is { } key ? LoadRecord(definition, key) : LoadTemplate(definition);
    }

    public override object? Convert(object asset, Type wanted) =>
        asset is SceneObject template ? ObjectReference.Pick(template, wanted) : base.Convert(asset, wanted);

    private Asset? LoadRecord(Definition definition, string classKey)
    {
        var name = definition.Node[classKey]!;
        if (ContentBinder.FindClass(name.Text, typeof(Asset), name) is not { } type)
            return null;
        // Activator would throw here without a public parameterless constructor; the fault points
        // at the class name instead.
        if (type.GetConstructor(Type.EmptyTypes) is null)
        {
            name.Fault($"{type.Name} cannot be a record: it has no constructor without parameters");
            return null;
        }

        var record = (Asset)Activator.CreateInstance(type)!;
        record.ResourcePath = definition.Path;
        // Published while still empty, so that content bound by Fill can refer back to this path.
        Resources.Current.Publish(definition.Path, record, this);
        // The class key has done its work and is taken out, so it is not bound as a member.
        new ContentBinder(definition, null).Fill(record, definition.Node.Without(classKey));
        return record;
    }

    private SceneObject LoadTemplate(Definition definition)
    {
        var builder = new TemplateBuilder(definition);
        // The root exists as soon as the builder does, which lets it be published before its
        // components are bound.
        Resources.Current.Publish(definition.Path, builder.Root, this);
        builder.BindComponents();
        return builder.Root;
    }
}

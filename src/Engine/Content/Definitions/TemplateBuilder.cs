/*
 * Turns a definition's node tree into scene objects with components. The constructor creates the
 * root and walks the nodes depth first, setting names, tags and poses and attaching components
 * whose fields are still unread. Those wait in a list until BindComponents fills them, so a caller
 * must call it after construction. An undeclared tag or a stray removal is reported at its node
 * and passed over, and the rest of the tree is still built.
 */
using static Undermaw.Engine.DefinitionKeys;

namespace Undermaw.Engine;

/// <summary>Builds a template in two passes: the whole tree first, so that any field can then refer to any part of it.</summary>
internal sealed class TemplateBuilder
{
    private const string EnabledKey = "enabled";

    private static readonly string[] ObjectKeys =
    [
        "name",
        "tag",
        "layer",
        "active",
        "position",
        "rotation",
        "scale",
        Components,
        Children,
    ];

    private readonly Definition definition;
    private readonly List<(Component Component, ContentNode Fields)> unbound = [];

    public TemplateBuilder(Definition definition)
    {
        this.definition = definition;
        Root = SceneObject.CreateTemplate(ResourcePaths.LastPart(definition.Path));
        Build(Root, definition.Node);
    }

    public SceneObject Root { get; }

    public void BindComponents()
    {
        foreach (var (component, fields) in unbound)
            new ContentBinder(definition, component.SceneObject).Fill(component, fields);
    }

    private void Build(SceneObject target, ContentNode node)
    {
        node.AllowOnly(ObjectKeys);
        target.Name = node.Get("name", target.Name);
        target.SetActive(node.Get("active", true));
        target.Layer = node.Get("layer", default(NamedLayer));
        if (node["tag"] is { } tag)
            SetTag(target, tag);
        SetPose(target, node);

        foreach (var (key, fields) in Section(node[Components]))
            AddComponent(target, key, fields);
        foreach (var (key, child) in Section(node[Children]))
            Build(new SceneObject(WithoutLabel(key), target), child);
    }

    private static void SetTag(SceneObject target, ContentNode tag)
    {
        if (Layers.IsTag(tag.Text))
            target.Tag = tag.Text;
        else
            tag.Fault($"no tag {tag} is declared in {Layers.Path}");
    }

    private static void SetPose(SceneObject target, ContentNode node)
    {
        (target.LocalPosition, target.LocalZ) = ReadTriple(node["position"], 0);
        (target.LocalScale, target.ScaleZ) = ReadTriple(node["scale"], 1);
        target.LocalRotation = node.Get("rotation", 0f);
    }

    /// <summary>
    /// An absent node gives the unset value for x, y and z, while two numbers leave only z at it. A
    /// scale of [2, 3] becomes (2, 3) with z 1; a position of [2, 3] has z 0.
    /// </summary>
    private static (Vector2, float Z) ReadTriple(ContentNode? node, float unset)
    {
        if (node is { Items.Count: 3 })
        {
            var triple = node.As<Vector3>();
            return (new Vector2(triple.X, triple.Y), triple.Z);
        }
        return (node?.As<Vector2>() ?? new Vector2(unset), unset);
    }

    private static IEnumerable<KeyValuePair<string, ContentNode>> Section(ContentNode? section)
    {
        if (section is null)
            yield break;
        if (!section.IsMap && !section.IsBlank)
            section.Fault($"expected a map by name, found {section}");
        foreach (var entry in section.Entries)
        {
            // NodeMerger drops a removal together with the inherited key it matches, so one that
            // is still here matched nothing.
            if (entry.Value.IsWord(Remove))
                entry.Value.Fault($"no '{entry.Key}' is inherited, so it cannot be removed");
            else
                yield return entry;
        }
    }

    private void AddComponent(SceneObject target, string key, ContentNode fields)
    {
        // An explicit class frees the key to be any name; otherwise the key, less its label, names
        // the class.
        var name = fields[Class]?.Text ?? WithoutLabel(key);
        if (ContentBinder.FindClass(name, typeof(Component), fields) is not { } type)
            return;
        var component = target.Add(type);
        component.IsEnabled = fields.Get(EnabledKey, true);
        // The whole key is kept, label included, because ObjectReference finds a labelled
        // component by splitting it.
        Resources.Current.ComponentKeys[component] = key;
        // The class and enabled keys are used up here, so the binder is given the fields without
        // them.
        unbound.Add((component, fields.Without(Class, EnabledKey)));
    }
}

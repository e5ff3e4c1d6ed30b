/*
 * Generates the text of one system class per cleanup in the catalogue, then a feature class that
 * adds them all. Each generated system fetches its component's group once, in its constructor, and
 * on Cleanup goes through the entities in that group.
 */
using Orvex.Generators.Model;

namespace Orvex.Generators.Emit
{
    /// <summary>Writes the cleanup systems of a context and the feature that holds them in their declared order.</summary>
    internal static class CleanupEmitter
    {
        public static string Emit(Catalogue catalogue)
        {
            var entity = catalogue.Entity;
            var entityList = "global::System.Collections.Generic.List<" + entity + ">";
            var w = new CodeWriter();
            foreach (var cleanup in catalogue.Cleanups)
            {
                var slot = cleanup.Slot;
                w.Open("public sealed class " + cleanup.SystemName + " : " + Names.Ecs + "ICleanupSystem");
                w.Line("readonly " + Names.Ecs + "IGroup<" + entity + "> _group;");
                w.Line("readonly " + entityList + " _buffer;");
                w.Line();
                w.Open("public " + cleanup.SystemName + "(global::Contexts contexts)");
                w.Line("_buffer = new " + entityList + "();");
                w.Line("_group = contexts." + catalogue.Member + ".GetGroup(" + catalogue.Matcher + "." + slot.Name + ");");
                w.Close();
                w.Line();
                w.Open("public void Cleanup()");
                // The generated loop runs over a copy, because destroying an entity or removing
                // its component changes the group meanwhile. The buffer is a field so that one
                // list serves every call.
                w.Line("_group.GetEntities(_buffer);");
                w.Open("for (var i = 0; i < _buffer.Count; i++)");
                if (cleanup.DestroysEntity)
                {
                    w.Line("_buffer[i].Destroy();");
                }
                else if (slot.IsFlag)
                {
                    w.Line("_buffer[i]." + slot.FlagAccessor + " = false;");
                }
                else
                {
                    w.Line("_buffer[i].Remove" + slot.Name + "();");
                }

                w.Close();
                w.Close();
                w.Close();
                w.Line();
            }

            w.Open("public sealed class " + catalogue.Name + "CleanupSystems : " + Names.Ecs + "Feature");
            w.Open("public " + catalogue.Name + "CleanupSystems(global::Contexts contexts)");
            // CatalogueBuilder has already sorted the cleanups by order, so the sequence of Add
            // calls is the declared sequence.
            foreach (var cleanup in catalogue.Cleanups)
            {
                w.Line("Add(new global::" + cleanup.SystemName + "(contexts));");
            }

            w.Close();
            w.Close();
            return w.ToString();
        }
    }
}

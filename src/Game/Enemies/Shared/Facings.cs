namespace Undermaw;

/// <summary>Left and right for a figure that is drawn facing right and mirrored by its scale.</summary>
public static class Facings
{
    extension(SceneObject figure)
    {
        /// <summary>1 for right and -1 for left.</summary>
        public int Facing => figure.LocalScale.X >= 0 ? 1 : -1;

        /// <summary>Turns the way of a horizontal velocity; 0 changes nothing.</summary>
        public void Face(float velocityX)
        {
            if (velocityX * figure.Facing < 0)
                figure.LocalScale *= new Vector2(-1, 1);
        }

        /// <summary>The point at an offset that is written for a figure facing right.</summary>
        public Vector2 Ahead(Vector2 offset) => figure.Position + offset with { X = offset.X * figure.Facing };
    }
}

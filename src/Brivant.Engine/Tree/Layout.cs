namespace Brivant.Engine;

/// <summary>
/// The words in which a template places a node. Each returns the node, so they chain. A node starts in the middle of its
/// parent; sizes and places may be given in any order, except that stretching replaces the size along its axis.
/// </summary>
public static class Layout
{
    extension(Node node)
    {
        public Node Sized(float width, float height) => node.Wide(width).High(height);

        public Node Sized(float side) => node.Sized(side, side);

        /// <summary>A fixed width; a node that was stretched across is centred again.</summary>
        public Node Wide(float width)
        {
            if (node.AnchorMin.X != node.AnchorMax.X)
                node.AnchorX(0.5f, 0.5f, 0.5f).X = 0;
            node.SizeDelta = node.SizeDelta with { X = width };
            return node;
        }

        /// <summary>A fixed height; a node that was stretched from top to bottom is centred again.</summary>
        public Node High(float height)
        {
            if (node.AnchorMin.Y != node.AnchorMax.Y)
                node.AnchorY(0.5f, 0.5f, 0.5f).Y = 0;
            node.SizeDelta = node.SizeDelta with { Y = height };
            return node;
        }

        /// <summary>Covers the parent but for a margin; a negative one reaches past it.</summary>
        public Node Fill(float margin = 0) => node.Across(margin, margin).Between(margin, margin);

        /// <summary>Stretches from side to side of the parent, leaving these margins.</summary>
        public Node Across(float left, float right)
        {
            node.AnchorX(0, 1, 0.5f).X = (left - right) / 2;
            node.SizeDelta = node.SizeDelta with { X = -left - right };
            return node;
        }

        public Node Across(float margin = 0) => node.Across(margin, margin);

        /// <summary>Stretches from the parent's top to its bottom, leaving these margins.</summary>
        public Node Between(float top, float bottom)
        {
            node.AnchorY(0, 1, 0.5f).Y = (bottom - top) / 2;
            node.SizeDelta = node.SizeDelta with { Y = -top - bottom };
            return node;
        }

        /// <summary>The position relative to the anchors, which are the parent's middle unless another word moved them.</summary>
        public Node At(float x, float y)
        {
            node.Position = new(x, y);
            return node;
        }

        public Node Up(float distance) => node.At(node.X, node.Y + distance);

        public Node Down(float distance) => node.Up(-distance);

        /// <summary>Puts the node's middle this far from the parent's left edge.</summary>
        public Node FromLeft(float distance) => node.AnchorX(0, 0, 0.5f).At(distance, node.Y);

        /// <summary>Puts the node's middle this far from the parent's right edge.</summary>
        public Node FromRight(float distance) => node.AnchorX(1, 1, 0.5f).At(-distance, node.Y);

        /// <summary>Puts the node's middle this far below the parent's top edge.</summary>
        public Node FromTop(float distance) => node.AnchorY(1, 1, 0.5f).At(node.X, -distance);

        /// <summary>Puts the node's middle this far above the parent's bottom edge.</summary>
        public Node FromBottom(float distance) => node.AnchorY(0, 0, 0.5f).At(node.X, distance);

        /// <summary>Hangs the node by its top edge this far below the parent's, so that it grows downward.</summary>
        public Node Hanging(float distance = 0) => node.AnchorY(1, 1, 1).At(node.X, -distance);

        /// <summary>A label that starts this far from the parent's left edge and may run to a margin on the right.</summary>
        public Node Left(float start, float margin = 0) => node.Across(start, margin).Aligned(TextAlign.Left);

        /// <summary>A label of a given width that ends this far from the parent's right edge.</summary>
        public Node Right(float end, float width) => node.Wide(width).FromRight(end + width / 2).Aligned(TextAlign.Right);

        public Node Aligned(TextAlign align)
        {
            node.Label.Align = align;
            return node;
        }

        public Node Scaled(float scale)
        {
            node.Scale = new(scale);
            return node;
        }

        public Node Faded(float opacity)
        {
            node.Opacity = opacity;
            return node;
        }

        public Node Inactive()
        {
            node.Active = false;
            return node;
        }

        public Node Masked()
        {
            node.Mask = true;
            return node;
        }

        /// <summary>Makes the graphic stop the pointer, though the node may have no handler.</summary>
        public Node Solid()
        {
            node.Graphic!.TakesPointer = true;
            return node;
        }

        public Node With(Component component)
        {
            node.AddComponent(component);
            return node;
        }

        public Node Holding(params IEnumerable<Node> children)
        {
            foreach (var child in children)
                node.Add(child);
            return node;
        }

        private Node AnchorX(float min, float max, float pivot)
        {
            node.AnchorMin = node.AnchorMin with { X = min };
            node.AnchorMax = node.AnchorMax with { X = max };
            node.Pivot = node.Pivot with { X = pivot };
            return node;
        }

        private Node AnchorY(float min, float max, float pivot)
        {
            node.AnchorMin = node.AnchorMin with { Y = min };
            node.AnchorMax = node.AnchorMax with { Y = max };
            node.Pivot = node.Pivot with { Y = pivot };
            return node;
        }
    }
}

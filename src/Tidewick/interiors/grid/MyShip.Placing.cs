/*
 * Puts pieces on the grid, moves them and takes them off. A new piece goes from place to
 * placeObject, which checks the cells, sets the pose through setObject and registers the piece
 * through add. The floor maps and the furnitures list change together. A piece's cells are worked
 * out from its i, j and rotation, so it must leave the grid before these change.
 */
using Brisalen;

namespace Tidewick;

public partial class MyShip
{
    /// <summary>Puts a new piece on the current floor and takes its item from the inventory.</summary>
    public void place(Furniture o, Vector3 pos, bool tutorialTrigger)
    {
        worldToTile(pos, out var line, out var column);
        if (validObject(o, line, column, 0))
        {
            Items.instance.GetItem(o.ItemName)?.remove();
            placeObject(o, line, column, 0, getCurrentFloor());
            SoundManager.PlayAudio("place");
        }
        if (tutorialTrigger && PlayState.InCinematic && PlayState.InTutorial)
            Global.instance.putMobileTrigger = true;
    }

    /// <returns>False when the cells are taken on that floor.</returns>
    public bool placeObject(Furniture? o, int line, int column, int rotation, int floor)
    {
        if (!o.Exists() || !IsFree(floors[floor].floorMap, o, line, column, rotation))
            return false;
        o.floor = floor;
        o.Owner.SetParent(floors[floor]._objects);
        // backToInventory looks the item up by this name, so the suffix of a copy has to go.
        o.Owner.Name = o.Owner.Name.Replace("(Clone)", "");
        o.Owner.SetActive(true);
        // Must come before add, which derives the covered cells from the anchor and rotation set
        // here.
        setObject(o, line, column, rotation);
        add(o, floor);
        return true;
    }

    public void setObject(Furniture o, int line, int column, int rotation)
    {
        (o.i, o.j, o.rotation) = (line, column, rotation);
        o.setPos(tileToWorld(line, column) - o.originOffset);
        o.updateSprite();
    }

    /// <summary>Writes a piece into a floor. Whatever held its cells leaves the grid.</summary>
    public void add(Furniture o, int floor)
    {
        var map = floors[floor].floorMap[o.layer];
        foreach (var cell in o.CoveredCells())
        {
            // A displaced piece loses all the cells it holds in this map, not just the shared one,
            // and is not destroyed.
            if (map.TryGetValue(cell, out var displaced))
                Remove(displaced, map);
        }
        foreach (var cell in o.CoveredCells())
            map[cell] = o;
        furnitures.Add(o);
    }

    public void remove(Furniture o) => Remove(o, currentFloorMap[o.layer]);

    public bool moveObject(Furniture? o, int line, int column)
    {
        if (!o.Exists())
            return false;
        // Its own cells must not count as taken: a piece on columns 0 and 1 that moves to column 1
        // needs columns 1 and 2.
        remove(o);
        var isFree = validObject(o, line, column, o.rotation);
        if (isFree)
            setObject(o, line, column, o.rotation);
        // After a refusal the anchor is unchanged, so this puts the piece back where it stood.
        add(o, getCurrentFloor());
        return isFree;
    }

    public void rotateObject(Furniture? o)
    {
        if (!o.Exists())
            return;
        remove(o);
        o.rotate();
    }

    void Remove(Furniture o, Dictionary<Vector2Int, Furniture> map)
    {
        // Cells that another piece has since taken over stay with that piece.
        foreach (var cell in o.CoveredCells().Where(cell => map.GetValueOrDefault(cell) == o))
            map.Remove(cell);
        furnitures.Remove(o);
    }
}

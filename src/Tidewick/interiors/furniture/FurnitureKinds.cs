namespace Tidewick;

/// <summary>The tab under which a piece of furniture is listed.</summary>
public enum Category { LIVING_ROOM, BEDROOM, KITCHEN, BATHROOM, ELECTRONIC, DECOR, FLOOR, NONE }

public enum GroundType { None, Grass, Sand, Water, Object }

public enum GroundMask { Normal, Water, Sand, Any, Grass }

using BinaryUtils;
using Engine;

public static partial class CityBinaryFormat
{
    /// <summary>
    /// Rebuilds the cities from the flat sections. Each child section has its own cursor, shared by all cities, and a
    /// parent takes the next entries of it; a count that runs past a section's end is an index error.
    /// </summary>
    private sealed class CityReader(CitySections s)
    {
        private int layer;
        private int tile;
        private int color;
        private int obj;
        private int effect;
        private int enemy;
        private int gimmick;
        private int value;
        private int collider;
        private int culling;
        private int objectId;
        private int fog;
        private int area;

        public CityRepresentation[] ReadCities() => s.Cities.Select(ReadCity).ToArray();

        private CityRepresentation ReadCity(CityBinaryData city)
        {
            var layers = Take(s.Layers, ref layer, city.LayerCount).Select(ReadLayer).ToArray();
            var fogRecord = city.FogCount >= 1 ? Take(s.Fogs, ref fog, 1)[0] : (CityFogBinaryData?)null;
            var areas = Take(s.Areas, ref area, city.AreaCount).Select(ReadArea).ToArray();
            return new CityRepresentation
            {
                Name = Str(city.NameId),
                Column = city.Column,
                Row = city.Row,
                Layers = layers,
                Fog = fogRecord is { } f ? ReadFog(f) : null,
                Areas = areas,
            };
        }

        private CityLayerRepresentation ReadLayer(CityLayerBinaryData record)
        {
            var objects =
                record.Mode == LayerMode.TILE
                    ? Take(s.Tiles, ref tile, record.TileCount).Select(ReadTile).ToArray()
                    : Take(s.Objects, ref obj, record.ObjectCount).Select(ReadObject).ToArray();
            return new CityLayerRepresentation
            {
                Name = Str(record.NameId),
                Mode = record.Mode,
                Objects = objects,
                Enemies = Take(s.Enemies, ref enemy, record.EnemyCount).Select(ReadEnemy).ToArray(),
                Gimmicks = Take(s.Gimmicks, ref gimmick, record.GimmickCount).Select(ReadGimmick).ToArray(),
                Colliders = Take(s.Colliders, ref collider, record.ColliderCount).Select(ReadCollider).ToArray(),
                Cullings = Take(s.Cullings, ref culling, record.CullingCount).Select(ReadCulling).ToArray(),
            };
        }

        private CityObjectRepresentation ReadObject(CityObjectBinaryData record) =>
            new()
            {
                Name = Str(record.NameId),
                Position = Vec(record.PositionId),
                Rotation = Rot(record.RotationId),
                Scale = Vec(record.ScaleId),
                ObjectId = record.ObjectId,
                Effects = Take(s.Effects, ref effect, record.EffectCount).Select(ReadEffect).ToArray(),
            };

        private CityObjectRepresentation ReadTile(CityTileBinaryData record) =>
            new()
            {
                Name = Str(record.NameId),
                Position = Vec(record.PositionId),
                Rotation = Rot(record.RotationId),
                Scale = Vec(record.ScaleId),
                Colors = Take(s.ColorList, ref color, record.ColorCount).Select(id => At(s.Colors, id)).ToArray(),
            };

        private CityEffectRepresentation ReadEffect(CityEffectBinaryData record) =>
            new()
            {
                LocatorName = Str(record.LocatorNameId),
                EffectName = Str(record.EffectNameId),
                Active = record.Active,
            };

        private CityEnemyRepresentation ReadEnemy(CityEnemyBinaryData record) =>
            new()
            {
                Name = Str(record.NameId),
                Position = Vec(record.PositionId),
                Rotation = Rot(record.RotationId),
                Scale = Vec(record.ScaleId),
            };

        private CityGimmickRepresentation ReadGimmick(CityGimmickBinaryData record)
        {
            var result = new CityGimmickRepresentation
            {
                Name = Str(record.NameId),
                Position = Vec(record.PositionId),
                Rotation = Rot(record.RotationId),
                Scale = Vec(record.ScaleId),
                ModelId = Str(record.ModelId),
                Collision = (CityGimmickRepresentation.EColliderType)record.Collider,
                Size = Vec(record.SizeId),
                Affordance = Str(record.AffordanceId),
            };
            var values = Take(s.Values, ref value, At(s.Parameters, record.ParameterId).ValueCount);
            result.Parameter = ReadParameter(result, values);
            return result;
        }

        private static GimmickAffordanceParameter ReadParameter(
            CityGimmickRepresentation gimmick,
            CityValueBinaryData[] values
        )
        {
            if (string.IsNullOrEmpty(gimmick.Affordance))
            {
                if (values.Length > 0)
                    Log.Warning("Parameter exists but affordance is not specified: " + gimmick.Name);
                return null;
            }
            var parameter = CreateParameter(gimmick.Affordance);
            foreach (var stored in values)
                SetParameter(parameter, stored);
            return parameter;
        }

        private CityColliderRepresentation ReadCollider(CityColliderBinaryData record) =>
            new()
            {
                Name = Str(record.NameId),
                Position = Vec(record.PositionId),
                Rotation = Rot(record.RotationId),
                Scale = Vec(record.ScaleId),
                Size = Vec(record.SizeId),
                Type = (CityGimmickRepresentation.EColliderType)record.Type,
            };

        private CityCullingRepresentation ReadCulling(CityCullingBinaryData record) =>
            new()
            {
                Name = Str(record.NameId),
                Position = Vec(record.PositionId),
                Rotation = Rot(record.RotationId),
                Scale = Vec(record.ScaleId),
                Size = Vec(record.SizeId),
                Type = (CityGimmickRepresentation.EColliderType)record.Type,
                ObjectIds = Take(s.ObjectIds, ref objectId, record.ObjectIdCount),
            };

        private CityFogRepresentation ReadFog(CityFogBinaryData record) =>
            new()
            {
                Fog = record.Fog,
                FogColor = At(s.Colors, record.FogColorId),
                FogMode = FogModes.FromFile(record.FogMode),
                FogDensity = record.FogDensity,
            };

        private CityAreaRepresentation ReadArea(CityAreaBinaryData record) =>
            new()
            {
                Name = Str(record.NameId),
                Position = Vec(record.PositionId),
                Rotation = Quaternion.Euler(Vec(record.RotationId)),
                Scale = Vec(record.ScaleId),
                Size = Vec(record.SizeId),
                Type = (CityGimmickRepresentation.EColliderType)record.Type,
            };

        private string Str(int id) => At(s.Strings, id);

        private Vector3 Vec(int id) => At(s.Vectors, id);

        private Quaternion Rot(int id) => At(s.Rotations, id);

        private static T[] Take<T>(T[] section, ref int cursor, int count)
        {
            if (count < 0 || cursor + (long)count > section.Length)
                throw new IndexOutOfRangeException(
                    $"{count} entries wanted at {cursor} of a section of {section.Length}"
                );
            var taken = section.AsSpan(cursor, count).ToArray();
            cursor += count;
            return taken;
        }
    }
}

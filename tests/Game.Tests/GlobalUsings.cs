global using System.Numerics;
global using Blipdash.Engine;
global using Kelvanto.Data;
global using Kelvanto.Enum;
global using Kelvanto.Utils;

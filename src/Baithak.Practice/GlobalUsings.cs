global using Baithak.Practice.Account;
global using Baithak.Practice.Core;
global using Baithak.Practice.Diagnostics;
global using Baithak.Practice.Net;
global using Baithak.Practice.Storage;
global using Baithak.Practice.Tables;
global using Baithak.Practice.Wallet;
global using gin.common;

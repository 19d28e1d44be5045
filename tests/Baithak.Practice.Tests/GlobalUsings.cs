global using Baithak.Practice.Account;
global using Baithak.Practice.Core;
global using Baithak.Practice.Diagnostics;
global using Baithak.Practice.Net;
global using Baithak.Practice.Tables;
global using Baithak.Practice.Tests.Support;
global using Baithak.Practice.Wallet;
